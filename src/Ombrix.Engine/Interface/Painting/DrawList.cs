namespace Ombrix.Engine;

/// <summary>The interface as the last frame showed it, flattened from back to front. The painter and the pointer both work from it.</summary>
static class DrawList
{
    /// <summary>How far, in units, a shadow or an outline may reach beyond its element.</summary>
    const float Bleed = 64;

    static DrawList() => ProcessState.OnReset(Clear);

    public static List<Stroke> Visible { get; } = [];
    public static List<Stroke> Catching { get; } = [];

    public static void Rebuild()
    {
        Clear();
        foreach (var canvas in Canvas.BackToFront)
        {
            if (canvas.Root is { IsRunning: true } root)
                Add(canvas.Owner, new Surroundings(root.InWorld, Display.SafeArea, canvas.Owner.Parent?.InheritedForeground ?? Color.White));
        }
    }

    static void Clear()
    {
        Visible.Clear();
        Catching.Clear();
    }

    static void Add(SceneObject node, Surroundings around)
    {
        var element = node.Element;
        around.Alpha *= element.Alpha;
        around.Catches &= element.BlocksPointer;
        around.IsGrey |= element.IsGrey;
        around.Foreground = element.Foreground ?? around.Foreground;
        if (around is { Alpha: <= 0, Catches: false })
            return;

        // What moves is put on a whole pixel together with all that is in it, or its parts would jiggle against each other.
        var toScreen = Canvas.ProjectionOf(node, around.InWorld);
        if (element.Offset != Vector2.Zero)
            around.Nudge = Snap(toScreen.Translation) - toScreen.Translation;
        toScreen.Translation += around.Nudge;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { IsRunning: true } visual)
                Add(visual, element.Rect, toScreen, around);
        }

        if (element.Clips)
            around.Clip = around.Clip.Intersection(element.Rect.Through(toScreen));
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true } child && child.OwnCanvas is null)
                Add(child, around);
        }
    }

    static void Add(Visual visual, Rect rect, Matrix3x2 toScreen, in Surroundings around)
    {
        if (toScreen.GetDeterminant() == 0 || !new Insets(-Bleed).Deflate(rect).Through(toScreen).Overlaps(around.Clip))
            return;

        var size = rect.Size;
        toScreen = new Matrix3x2(1, 0, 0, -1, rect.X, rect.YMax) * toScreen;
        if (toScreen is { M12: 0, M21: 0 })
        {
            var scale = Vector2.Abs(new Vector2(toScreen.M11, toScreen.M22));
            var pixels = Vector2.Max(Snap(size * scale), Vector2.Min(size * scale, Vector2.One));
            toScreen.Translation = Snap(Vector2.Transform((size - pixels / scale) / 2, toScreen));
            size = pixels / scale;
        }

        var alpha = Maths.Clamp01(around.Alpha * visual.Opacity);
        var stroke = new Stroke(visual, visual.Version, toScreen, size, visual.ColorOn(around.Foreground), alpha, around.IsGrey, around.Clip);
        if (alpha > 0 && visual is not Empty4Raycast)
            Visible.Add(stroke);
        if (around.Catches && visual.CatchesPointer)
            Catching.Add(stroke);
    }

    /// <summary>Halves are common in a layout, so the step lies a little off them, where rounding errors cannot tip it.</summary>
    static Vector2 Snap(Vector2 point) => new(MathF.Floor(point.X + 0.52f), MathF.Floor(point.Y + 0.52f));

    /// <summary>What an element takes over from those around it.</summary>
    record struct Surroundings(bool InWorld, Rect Clip, Color Foreground, float Alpha = 1, bool Catches = true)
    {
        public bool IsGrey { get; set; }
        public Vector2 Nudge { get; set; }
    }
}
