namespace UI;

/// <summary>Where the interface keeps its elements: the screen's safe area, or side margins for a notched screen that reports none.</summary>
public static class UISafeAreaConst
{
    public const bool leftRightSymmetry = false;
    public const float safeAspectRatioDefault = 18.45f;

    public static Rect GetSafeArea() => GetSafeArea(Display.SafeArea, Display.Size);

    public static Rect GetSafeArea(Rect reported, Vector2 screen)
    {
        if (CheckAreaValidity(reported, screen))
            return reported;
        var margin = screen.X / safeAspectRatioDefault;
        return new Rect(margin, 0, screen.X - 2 * margin, screen.Y);
    }

    static bool CheckAreaValidity(Rect area, Vector2 screen) =>
        area.X >= 0 && area.Y >= 0 && area.X <= screen.X && area.Y <= screen.Y && area.Width >= 0 && area.Height >= 0
        && area.Width <= screen.X && area.Height <= screen.Y && float.IsFinite(area.X) && float.IsFinite(area.Width)
        && !float.IsNaN(area.Y) && !float.IsNaN(area.Height);
}

/// <summary>Anchors an element to the safe area of the screen; the game runs in landscape, so the inset is at the sides.</summary>
public sealed class UISafeArea : Component
{
    public bool IgnoreX { get; init; }
    public bool IgnoreY { get; init; }

    public Rect LastSafeArea { get; private set; }

    public void Refresh() => ApplySafeArea(UISafeAreaConst.GetSafeArea());

    public void ApplySafeArea(Rect area)
    {
        LastSafeArea = area;
        var screen = Display.Size;
        var (left, right) = IgnoreX ? (0f, 1f) : (area.X / screen.X, area.XMax / screen.X);
        var (bottom, top) = IgnoreY ? (0f, 1f) : (area.Y / screen.Y, area.YMax / screen.Y);
        var element = Owner.Element;
        element.AnchorMin = new Vector2(MathF.Max(left, 0), MathF.Max(bottom, 0));
        element.AnchorMax = new Vector2(MathF.Min(right, 1), MathF.Min(top, 1));
    }

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        if (UISafeAreaConst.GetSafeArea() != LastSafeArea)
            Refresh();
    }
}

/// <summary>Gives an element another size, or another place, on screens narrower than it was laid out for; once, when it starts.</summary>
public sealed class ScreenAdapt : Component
{
    const float Tolerance = 0.0001f;

    public bool SetSmallSize { get; init; }
    public Vector2 SmallSize { get; init; }
    public bool SetPosX { get; init; }
    public float PosX { get; init; }

    protected override void OnStart()
    {
        var aspect = Display.Size.X / Display.Size.Y;
        var element = Owner.Element;
        if (SetSmallSize && 16f / 9 - aspect > Tolerance)
            element.Size = SmallSize;
        if (SetPosX && 4f / 3 - aspect > Tolerance)
            element.Offset = element.Offset with { X = PosX };
    }
}
