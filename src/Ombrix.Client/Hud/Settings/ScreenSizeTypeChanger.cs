namespace UI;

/// <summary>
/// Scales an element, and may shift it, with the interface size the player chose. Shifts are measured from where the element first
/// stood, so changing the size back and forth never lets it drift.
/// </summary>
public sealed class ScreenSizeTypeChanger : Component
{
    public enum WorkMode
    {
        ChangeScaleOnly = 0,
        AlsoFixPos = 1,
        FixPosOnly = 2,
    }

    bool isCache;
    bool subscribed;
    Vector2 originPosXY;

    /// <summary>The element's scale at the smallest interface size.</summary>
    public float BaseScale { get; init; } = 0.7f;

    public WorkMode Mode { get; init; } = WorkMode.ChangeScaleOnly;
    public bool FixPosX { get; init; }

    /// <summary>The horizontal shift for each unit of factor above 1.</summary>
    public float AddBasePosXValue { get; init; }

    public bool FixPosY { get; init; }
    public float AddBasePosYValue { get; init; }

    /// <summary>The factor last applied.</summary>
    public float MuiltyScaler { get; private set; } = 1;

    public void OnScreenSizeChange()
    {
        var factor = SettingsVC.ScreenSizeFactor;
        MuiltyScaler = factor;
        if (Mode is WorkMode.ChangeScaleOnly or WorkMode.AlsoFixPos)
            Owner.LocalScale = new Vector3(BaseScale * factor, BaseScale * factor, 1);
        if (Mode is not (WorkMode.AlsoFixPos or WorkMode.FixPosOnly))
            return;

        var element = Owner.Element;
        if (FixPosX)
            element.Offset = element.Offset with { X = AddBasePosXValue * factor - AddBasePosXValue + originPosXY.X };
        if (FixPosY)
            element.Offset = element.Offset with { Y = AddBasePosYValue * factor - AddBasePosYValue + originPosXY.Y };
    }

    protected override void OnEnable()
    {
        CacheOriginPos();
        OnScreenSizeChange();
    }

    // Subscribed from the first start to destruction, so an element that is hidden still follows the size while it waits.
    protected override void OnStart()
    {
        CacheOriginPos();
        SettingsVC.OnSettingsChange += OnScreenSizeChange;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            SettingsVC.OnSettingsChange -= OnScreenSizeChange;
    }

    void CacheOriginPos()
    {
        if (isCache)
            return;
        isCache = true;
        originPosXY = Owner.Element.Offset;
    }
}
