/*
 * Decodes an animated picture held in memory, frame by frame, onto one reused canvas. The
 * constructor checks the file and turns frame durations into end times, which IndexAt searches to
 * find the frame for a moment. Render copies the canvas into a new image, and remembers which
 * frame the canvas holds so that the next decode can build on it.
 */
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>The frames of an animated picture file, decoded one at a time.</summary>
internal sealed class EncodedFrames : IMovieFrames
{
    const int LongestSide = 4096;
    const int ShortestFrameMilliseconds = 10;

    readonly SKCodec codec;
    readonly SKCodecFrameInfo[] frames;
    readonly float[] ends;
    readonly SKBitmap canvas;
    /// <summary>
    /// The frame that the canvas holds, or -1 when it holds none that can be built on.
    /// </summary>
    int decoded = -1;

    public EncodedFrames(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        var opened = SKCodec.Create(data);
        if (opened is not { FrameCount: > 0, Info: { Width: <= LongestSide, Height: <= LongestSide } })
        {
            opened?.Dispose();
            throw new InvalidDataException($"The file is not an animated WebP of at most {LongestSide} pixels a side.");
        }

        codec = opened;
        frames = codec.FrameInfo;
        var elapsed = 0L;
        // Running end times in seconds: durations of 100 and 0 ms give 0.1 and 0.11.
        ends = [.. frames.Select(frame => (elapsed += Math.Max(frame.Duration, ShortestFrameMilliseconds)) / 1000f)];
        canvas = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public int Count => frames.Length;
    public float Length => ends[^1];

    public int IndexAt(float seconds)
    {
        // A frame's end belongs to the next frame. With ends 0.1 and 0.2, 0.05 gives 0, 0.1 gives
        // 1, and 0.2 is capped to 1.
        var found = Array.BinarySearch(ends, seconds);
        return Math.Min(found < 0 ? ~found : found + 1, Count - 1);
    }

    public SKImage Render(int index)
    {
        // A frame may be drawn over earlier ones. Unless the canvas holds one of those, the codec decodes them all again.
        var required = frames[index].RequiredFrame;
        var buildsOnCanvas = required >= 0 && decoded >= required && decoded < index
            && frames[decoded].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        var result = codec.GetPixels(canvas.Info, canvas.GetPixels(), new SKCodecOptions(index, buildsOnCanvas ? decoded : -1));
        // A failed decode may leave the canvas half drawn, so the next one must not start from it.
        decoded = result == SKCodecResult.Success ? index : -1;
        return decoded >= 0
            ? SKImage.FromPixelCopy(canvas.Info, canvas.GetPixels())
            : throw new InvalidDataException($"Frame {index} is damaged ({result}).");
    }

    public void Dispose()
    {
        canvas.Dispose();
        codec.Dispose();
    }
}
