namespace Ombrix.Engine;

/// <summary>One visual as a frame shows it. Two equal strokes paint the same pixels.</summary>
/// <param name="ToScreen">From the visual's top left corner, y down, to pixels from the bottom left of the screen.</param>
readonly record struct Stroke(Visual Visual, int Version, Matrix3x2 ToScreen, Vector2 Size, Color Color, float Alpha, bool IsGrey, Rect Clip)
{
    public float PixelsPerUnit => MathF.Sqrt(MathF.Max(
        ToScreen.M11 * ToScreen.M11 + ToScreen.M12 * ToScreen.M12,
        ToScreen.M21 * ToScreen.M21 + ToScreen.M22 * ToScreen.M22));

    public bool Covers(Vector2 point) =>
        Clip.Contains(point)
        && Matrix3x2.Invert(ToScreen, out var toLocal)
        && new Rect(Vector2.Zero, Size).Contains(Vector2.Transform(point, toLocal));

    /// <summary>A colour of the visual as it shows, after the fading and greying of the elements around it.</summary>
    public Color Shown(Color color)
    {
        var grey = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return (IsGrey ? new Color(grey, grey, grey) : color).WithAlpha(color.A * Alpha);
    }
}
