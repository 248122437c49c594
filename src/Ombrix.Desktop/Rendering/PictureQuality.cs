namespace Ombrix.Desktop.Rendering;

/// <summary>The techniques with which one picture is drawn.</summary>
/// <param name="FiltersEdges">Smooths edges afterwards: far cheaper than several samples a pixel when the processor draws.</param>
readonly record struct PictureQuality(int ShadowSide, float ShadowMargin, bool IsFine, int Samples, bool FiltersEdges)
{
    /// <summary>Every OpenGL 3.3 driver has this many.</summary>
    const int SmoothSamples = 4;

    public static PictureQuality ForPhotograph => new(2048, 0, IsFine: true, SmoothSamples, FiltersEdges: false);

    public static PictureQuality ForWindow(Camera camera, bool isSoftware)
    {
        var (isFine, isHighest) = (Display.Quality > Display.LowestQuality, Display.Quality == Display.HighestQuality);
        var isSmooth = isFine || camera.AntiAliasing;
        var filtersEdges = isSmooth && isSoftware && !isHighest;
        var shadowSide = isHighest || (isFine && !isSoftware) ? 4096 : 2048;
        return new PictureQuality(shadowSide, 0.45f, isFine, isSmooth && !filtersEdges ? SmoothSamples : 1, filtersEdges);
    }
}
