using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Draws a text field's caret and selection over the label on the same object.</summary>
sealed class TextCaret(Label label) : Visual
{
    const float Thickness = 2;
    const float SelectionAlpha = 0.22f;

    /// <summary>The label's version is part of it because the marks move with the letters.</summary>
    public (int Anchor, int Caret, bool IsLit, int LabelVersion) State { get; set => Restyle(ref field, value); }

    private protected override bool TakesForeground => true;

    internal override void Draw(SKCanvas canvas, in Stroke stroke)
    {
        var (from, to) = (label.CaretAt(Math.Min(State.Anchor, State.Caret)), label.CaretAt(Math.Max(State.Anchor, State.Caret)));
        var color = stroke.Shown(stroke.Color);
        if (State.Anchor == State.Caret)
        {
            if (State.IsLit)
                canvas.DrawRect(from.X, from.Y, Thickness, from.Height, Brushes.Fill(color));
            return;
        }

        var rows = Maths.RoundToInt((to.Y - from.Y) / from.Height);
        for (var row = 0; row <= rows; row++)
        {
            var (left, right) = (row == 0 ? from.X : 0, row == rows ? to.X : stroke.Size.X);
            canvas.DrawRect(left, from.Y + row * from.Height, right - left, from.Height, Brushes.Fill(color.WithAlpha(SelectionAlpha)));
        }
    }
}
