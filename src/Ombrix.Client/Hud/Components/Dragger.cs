namespace UI;

/// <summary>Lets the player drag an element up and down between two heights; another element may follow it.</summary>
public sealed class Dragger : Component, IDragHandler
{
    public required SceneObject Dragged { get; init; }
    public required SceneObject UpBoundary { get; init; }
    public required SceneObject DownBoundary { get; init; }
    public SceneObject? CopyPosTo { get; init; }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        Dragged.Position = new Vector3(Dragged.Position.X, Clamped(pointer.Position.Y), 0);
        CopyPosTo?.Position = Dragged.Position;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnStart() => SettingsVC.OnSettingsChange += KeepInside;

    protected override void OnDestroy() => SettingsVC.OnSettingsChange -= KeepInside;

    // A change of interface size moves the boundaries, and the element stays between them.
    void KeepInside() => Dragged.Position = new Vector3(Dragged.Position.X, Clamped(Dragged.Position.Y), 0);

    float Clamped(float height) => height > UpBoundary.Position.Y ? UpBoundary.Position.Y : height < DownBoundary.Position.Y ? DownBoundary.Position.Y : height;
}
