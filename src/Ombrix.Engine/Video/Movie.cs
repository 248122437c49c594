using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>A moving picture that a <see cref="MoviePlayer"/> can play: an animated WebP, or a drawing that depends on the time.</summary>
public sealed class Movie
{
    readonly Func<IMovieFrames> open;

    Movie(Func<IMovieFrames> open) => this.open = open;

    public Sound? Soundtrack { get; private init; }

    /// <summary>The file is not read until the movie is prepared.</summary>
    public static Movie FromFile(string path) => new(() => new EncodedFrames(File.ReadAllBytes(path)));

    public static Movie FromBytes(byte[] file) => new(() => new EncodedFrames(file));

    /// <param name="draw">Draws the picture of a moment, given in seconds, on black.</param>
    public static Movie Drawn(int width, int height, float seconds, Action<SKCanvas, float> draw, Sound? soundtrack = null) =>
        new(() => new DrawnFrames(new SKSizeI(width, height), seconds, draw)) { Soundtrack = soundtrack };

    internal IMovieFrames Open() => open();
}
