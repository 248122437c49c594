using System.Globalization;
using Vnd;
using World;

namespace Client;

/// <summary>
/// The spinner shown while the workshop is busy: its marks light one at a time, in random order, until five are lit; then all go dark
/// and it starts again. Showing it lights three at once.
/// </summary>
public sealed class WorkshopLoader : Component
{
    public const int Marks = 5;

    protected override void OnEnable()
    {
        for (var i = 0; i < 3; i++)
            Step();
        Run(Spinning());
    }

    /// <summary>With fewer than five marks, once all are lit they simply go dark together.</summary>
    public void Step()
    {
        var hidden = Owner.Children.Where(static mark => !mark.IsActive).ToList();
        if (Owner.Children.Count - hidden.Count < Marks && hidden.Count > 0)
            Chance.Decoration.Pick(hidden).IsActive = true;
        else
            foreach (var mark in Owner.Children)
                mark.IsActive = false;
    }

    IEnumerable<Wait> Spinning()
    {
        yield return Wait.Frame;
        while (true)
        {
            Step();
            yield return Wait.RealSeconds(0.1f);
        }
    }
}

/// <summary>
/// Runs before a workshop level: subscribes to the custom objects that the level uses, counts them in as they install, and then
/// opens the level-loading scene. A level that the workshop does not list sends the player back to the workshop.
/// </summary>
public sealed class WorkshopPreloader : Component
{
    public const string SceneName = "WorkshopPreloader";

    public required Label _label { get; init; }

    public List<WorkshopLevelObject>? _children { get; private set; }

    protected override void OnStart() => Run(Preloading());

    public void ResolveDependencies(ulong publishedFileId)
    {
        if (Vendors.Workshop.WorkshopObjects.FirstOrDefault(item => item.Id == publishedFileId) is not { } level)
        {
            LevelLoader.LoadWorkshop();
            return;
        }

        level.GetChildren(OnChildren);
    }

    /// <summary>The custom objects that are listed but not yet installed are subscribed to, and waited for.</summary>
    public void OnChildren(ulong[]? children)
    {
        if (children is null)
        {
            _children = [];
            return;
        }

        var waiting = new List<WorkshopLevelObject>(children.Length);
        foreach (var id in children)
        {
            if (Vendors.Workshop.WorkshopObjects.FirstOrDefault(item => item.Id == id) is not { Installed: false } item)
                continue;
            item.Subscribe(null);
            var holder = new SceneObject("ws-" + id.ToString(CultureInfo.InvariantCulture));
            holder.Add(new LevelObjectController());
            var custom = holder.Add(new WorkshopLevelObject { PublishedFieldId = id });
            holder.IsActive = false;
            holder.SetParent(Owner, keepWorldPlacement: false);
            waiting.Add(custom);
        }

        _children = waiting;
    }

    IEnumerable<Wait> Preloading()
    {
        _label.Text = "";
        ResolveDependencies(LevelLoader.CurrentParameters.WorkshopId);
        while (_children is null)
            yield return Wait.Frame;
        var max = _children.Count;
        if (max == 0)
        {
            SceneLoader.Instance.Load(LevelLoader.SceneName);
            yield break;
        }

        while (true)
        {
            _label.Text = string.Create(CultureInfo.InvariantCulture, $"{max - _children.Count} / {max}");
            if (_children.Count == 0)
            {
                SceneLoader.Instance.Load(LevelLoader.SceneName);
                yield break;
            }

            var installed = _children.FindIndex(static child => !child.Pending);
            if (installed >= 0)
                _children.RemoveAt(installed);
            yield return Wait.Frame;
        }
    }
}
