namespace Ombrix.Engine;

/// <summary>
/// A node of a scene's tree, with components. A new object is in no scene and nothing in it wakes, so a tree can be wired at
/// leisure; it comes alive through <see cref="Spawn"/>, or by being put under a parent that is in a scene.
/// </summary>
public sealed class SceneObject(string name = "") : SceneNode, ISceneItem
{
    readonly List<Component> components = [];
    Element? element;

    public string Name { get; set; } = name;
    public int Layer { get; set; } = Layers.Default;
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. Its components, and those below it, are enabled or disabled before the setter returns.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateElement();
            Refresh(this);
        }
    } = true;

    /// <summary>In a scene, and active together with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public IReadOnlyList<SceneObject> Children => ChildList;
    public IReadOnlyList<Component> Components => components;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.InvalidateElement();
        }
    }

    /// <summary>The object's rectangle in the interface, which it has from the first time that anyone asks.</summary>
    public Element Element => element ?? Add(element = new Element());

    /// <summary>The object's first canvas, kept at hand for the painter, which asks of every object that it walks.</summary>
    internal Canvas? OwnCanvas { get; private set; }

    SceneObject ISceneItem.Owner => this;

    internal Color InheritedForeground => element?.Foreground ?? Parent?.InheritedForeground ?? Color.White;

    List<SceneObject>? Siblings => Parent?.ChildList ?? Scene?.RootList;

    /// <summary>Adds components, and returns the object so that a tree reads as one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            component.AttachTo(this);
            components.Add(component);
            if (component is Canvas canvas)
                OwnCanvas ??= canvas;
        }

        foreach (var component in added)
            component.Wake();
        foreach (var component in added)
            component.Refresh();
        return this;
    }

    /// <summary>Adds a component and returns it.</summary>
    public T Add<T>(T component) where T : Component
    {
        With(component);
        return component;
    }

    /// <summary>Adds children, which keep their local placement, and returns the object.</summary>
    public SceneObject Containing(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this, keepWorldPlacement: false);
        return this;
    }

    /// <summary>Makes the object a root of a scene, by default the active one.</summary>
    public SceneObject Spawn(Scene? scene = null)
    {
        Attach(null, scene ?? Scenes.Active);
        Refresh(this);
        return this;
    }

    /// <summary>Moves the object to where no scene load replaces it.</summary>
    public void KeepAcrossScenes() => Spawn(Scenes.Lasting);

    /// <summary>The object joins its parent's scene; without a parent it stays in the scene that it is in.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement)
    {
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{Name}\" cannot be put under itself.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        Attach(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPlacement)
        {
            var localScale = scale / (parent?.Scale ?? Vector3.One);
            (Position, Rotation, LocalScale) = (position, rotation, float.IsFinite(localScale.Length()) ? localScale : LocalScale);
        }

        Refresh(this);
    }

    /// <summary>True for the object itself too.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first component of a class or an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>Looks on the object, then on each ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Looks on the object, then depth first below it.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class => GetAllBelow<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="GetBelow"/>
    public IEnumerable<T> GetAllBelow<T>(bool includeInactive = false) where T : class =>
        Tree(includeInactive).SelectMany(node => node.components).OfType<T>();

    /// <summary>The object and, depth first, those below it.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = true)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.ChildList.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.ChildList[i].IsActive)
                    pending.Push(node.ChildList[i]);
            }
        }
    }

    /// <summary>The first object of that name at any depth below this one, active or not.</summary>
    public SceneObject? FindChild(string childName) => Tree().Skip(1).FirstOrDefault(node => node.Name == childName);

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Scheduler.Doom(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Demolish([this]);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Disables all the trees before destroying any, so that no disable callback meets a destroyed neighbour.</summary>
    internal static void Demolish(SceneObject[] roots)
    {
        foreach (var root in roots)
            root.IsDestroyed = true;
        Refresh(roots);

        var nodes = roots.SelectMany(root => root.Tree()).ToList();
        foreach (var node in nodes)
            node.IsDestroyed = true;
        foreach (var component in nodes.SelectMany(node => node.components).ToList())
            component.Destroy();
        foreach (var root in roots.Reverse())
            root.Attach(null, null);
    }

    /// <summary>Brings the components of the trees in line with their objects: all wake before any is enabled.</summary>
    internal static void Refresh(params ReadOnlySpan<SceneObject> roots)
    {
        List<Component>? changed = null;
        foreach (var root in roots)
            root.UpdateActivity(ref changed);
        if (changed is null)
            return;

        if (changed.Exists(static component => component.ExecutionOrder != 0))
            changed = [.. changed.OrderBy(static component => component.ExecutionOrder)];
        foreach (var component in changed)
            component.Wake();
        foreach (var component in changed)
            component.Refresh();
    }

    internal void Attach(SceneObject? parent, Scene? scene)
    {
        // The newest sibling is the likeliest to move on, and a scene has thousands of roots.
        if (Siblings?.LastIndexOf(this) is >= 0 and var index)
            Siblings.RemoveAt(index);
        Parent?.InvalidateElement();
        Parent = parent;
        Parent?.InvalidateElement();
        Join(scene);
        Siblings?.Add(this);
        Moved();
    }

    internal void InvalidateElement() => element?.Invalidate();

    internal void Forget(Component component)
    {
        components.Remove(component);
        if (component == OwnCanvas)
            OwnCanvas = Get<Canvas>();
    }

    void Join(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in ChildList)
            child.Join(scene);
    }

    void UpdateActivity(ref List<Component>? changed)
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? Scene is not null);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        foreach (var component in components)
        {
            (changed ??= []).Add(component);
            if (!active)
                component.StopRoutines();
        }

        foreach (var child in ChildList)
            child.UpdateActivity(ref changed);
    }
}
