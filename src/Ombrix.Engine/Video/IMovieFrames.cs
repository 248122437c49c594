using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>The pictures of an opened movie.</summary>
internal interface IMovieFrames : IDisposable
{
    int Count { get; }
    float Length { get; }

    int IndexAt(float seconds);

    /// <summary>The caller owns the image.</summary>
    SKImage Render(int index);
}
