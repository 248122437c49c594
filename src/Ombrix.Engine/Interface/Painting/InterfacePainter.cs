using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Draws the interface of the current frame.</summary>
public static class InterfacePainter
{
    static readonly List<Stroke> Painted = [];
    static Vector2 paintedSize;

    static InterfacePainter() => ProcessState.OnReset(() =>
    {
        Painted.Clear();
        paintedSize = default;
    });

    /// <summary>False while <see cref="Paint"/> would draw just what it drew the last time.</summary>
    public static bool HasChanged =>
        paintedSize != Display.Size || !CollectionsMarshal.AsSpan(Painted).SequenceEqual(CollectionsMarshal.AsSpan(DrawList.Visible));

    /// <summary>Paints over what is on the canvas, whose origin is the top left corner of the window and whose unit is a pixel.</summary>
    public static void Paint(SKCanvas canvas)
    {
        var (origin, height) = (canvas.TotalMatrix, Display.Size.Y);
        var unclipped = canvas.Save();
        var clip = Display.SafeArea;
        foreach (ref readonly var stroke in CollectionsMarshal.AsSpan(DrawList.Visible))
        {
            if (stroke.Clip != clip)
            {
                clip = stroke.Clip;
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                canvas.ClipRect(new SKRect(clip.X, height - clip.YMax, clip.XMax, height - clip.Y));
            }

            var m = stroke.ToScreen;
            canvas.SetMatrix(origin.PreConcat(new SKMatrix(m.M11, m.M21, m.M31, -m.M12, -m.M22, height - m.M32, 0, 0, 1)));
            stroke.Visual.Draw(canvas, stroke);
        }

        canvas.RestoreToCount(unclipped);
        Painted.Clear();
        Painted.AddRange(DrawList.Visible);
        paintedSize = Display.Size;
    }
}
