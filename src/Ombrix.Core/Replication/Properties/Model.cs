/*
 * Collects what happened to a model tree during one update: paths added, properties changed and
 * paths removed, each once and in order of first report. BeginUpdate empties the three collections
 * and takes a new update number, which is stamped on properties as they are recorded. FindProperty
 * walks a dotted path down from the root. The change set is stored after the tree, with changed
 * properties written as paths and looked up again on reading.
 */
namespace Echora.Implementation.Model;

/// <summary>The root of a model tree. It keeps the change set from one <see cref="BeginUpdate"/> to the next.</summary>
public class Model : ComplexModelProperty, IModel
{
    /// <summary>
    /// Shared by all models, so no two updates have the same number. With a counter per model, a
    /// property recorded in update 1 of one model and then moved to another would seem already
    /// recorded in that one's update 1.
    /// </summary>
    static long lastUpdate;

    readonly PathSet addedProperties = new();
    readonly List<IModelProperty> changedPropertyInstances = [];
    readonly PathSet removedProperties = new();
    long update = Interlocked.Increment(ref lastUpdate);

    public Model()
    {
    }

    /// <summary>
    /// The base constructor reads the tree first, because RestoreChanged looks its paths up there.
    /// The three lists follow in the order Serialize writes them.
    /// </summary>
    public Model(BinaryReader reader) : base(reader)
    {
        ReadPaths(reader, addedProperties.Add);
        ReadPaths(reader, RestoreChanged);
        ReadPaths(reader, removedProperties.Add);
    }

    public IReadOnlyList<string> AddedProperties => addedProperties.InOrder;

    public IReadOnlyList<IModelProperty> ChangedProperties => changedPropertyInstances;

    public IReadOnlyList<string> RemovedProperties => removedProperties.InOrder;

    /// <summary>True from <see cref="EndUpdate"/> to the next <see cref="BeginUpdate"/>. Nothing is refused meanwhile.</summary>
    public bool IsReadonly { get; private set; }

    public void PropertyAdded(string propertyName)
    {
        addedProperties.Add(propertyName);
        IsChanged = true;
    }

    public void PropertyChanged(IModelProperty property)
    {
        Record((BaseModelProperty)property);
        IsChanged = true;
    }

    public void PropertyRemoved(string propertyName)
    {
        removedProperties.Add(propertyName);
        IsChanged = true;
    }

    public void BeginUpdate()
    {
        IsReadonly = false;
        foreach (var property in changedPropertyInstances)
        {
            // A property that another model has taken over keeps its flag for that model's change set.
            if (property.Model is null || property.Model == this)
                property.IsChanged = false;
        }

        addedProperties.Clear();
        changedPropertyInstances.Clear();
        removedProperties.Clear();
        // Makes the old stamps stale, so they need no resetting; with the old number, a property
        // changed in the last update would not be recorded again.
        update = Interlocked.Increment(ref lastUpdate);
    }

    public void EndUpdate() => IsReadonly = true;

    public IModelProperty? FindProperty(string propertyName)
    {
        IModelProperty? property = this;
        if (propertyName.Length == 0)
            return property;

        foreach (var segment in propertyName.AsSpan().Split('.'))
        {
            // For "GeneralModel.Funds" this asks the root for GeneralModel, then that for Funds. A
            // path that goes on below a leaf fails the cast and throws; an unknown child ends the
            // walk with null.
            property = ((IModelPropertyContainer)property).GetProperty(propertyName[segment]) as IModelProperty;
            if (property is null)
                break;
        }

        return property;
    }

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        WritePaths(writer, AddedProperties);
        WritePaths(writer, changedPropertyInstances.ConvertAll(property => property.Name ?? ""));
        WritePaths(writer, RemovedProperties);
    }

    static void WritePaths(BinaryWriter writer, IReadOnlyList<string> paths)
    {
        writer.Write(paths.Count);
        foreach (var path in paths)
            writer.Write(path);
    }

    static void ReadPaths(BinaryReader reader, Action<string> take)
    {
        for (var left = StreamLimits.ReadCountOrZero(reader); left > 0; left--)
            take(reader.ReadString());
    }

    /// <summary>
    /// A path that leads nowhere is dropped without an error, so the rest of the change set still
    /// loads.
    /// </summary>
    void RestoreChanged(string path)
    {
        if (this.FindStoredProperty(path) is not BaseModelProperty property)
            return;

        // The tree is still detached and has no paths of its own, yet writing it again must give the same bytes.
        property.Name = path;
        Record(property);
    }

    void Record(BaseModelProperty property)
    {
        // Comparing the stamp avoids a search through the list on every change.
        if (property.RecordedIn == update)
            return;

        property.RecordedIn = update;
        changedPropertyInstances.Add(property);
    }

    /// <summary>
    /// The set spots repeats and the list keeps the order, so both must change together: adding A,
    /// B, A leaves A, B.
    /// </summary>
    sealed class PathSet
    {
        readonly HashSet<string> members = [];

        public List<string> InOrder { get; } = [];

        public void Add(string path)
        {
            if (members.Add(path))
                InOrder.Add(path);
        }

        /// <summary>
        /// Empties the very list that InOrder hands out, so a caller still holding it sees it
        /// emptied too.
        /// </summary>
        public void Clear()
        {
            members.Clear();
            InOrder.Clear();
        }
    }
}
