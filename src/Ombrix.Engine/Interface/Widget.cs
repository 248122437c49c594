namespace Ombrix.Engine;

/// <summary>A component of the interface, which lives in its object's <see cref="Element"/>.</summary>
public abstract class Widget : Component
{
    public Element Element => Owner.Element;

    /// <summary>Grows whenever the widget's look may have changed.</summary>
    internal int Version { get; private set; }

    protected override void OnEnable() => Element.Invalidate();

    protected override void OnDisable() => Element.Invalidate();

    /// <summary>Sets a value that changes the look alone. False when it was that already.</summary>
    protected bool Restyle<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Version++;
        return true;
    }

    /// <summary>Sets a value that sizes or places something. False when it was that already.</summary>
    protected bool Reshape<T>(ref T setting, T value)
    {
        if (!Restyle(ref setting, value))
            return false;
        if (IsAttached)
            Element.Invalidate();
        return true;
    }
}
