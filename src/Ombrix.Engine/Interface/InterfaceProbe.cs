namespace Ombrix.Engine;

/// <summary>
/// Lets the caller of a headless host use the interface as a player would. A widget is named by its object, after as many of its
/// ancestors as it takes: "Accept", "Depot/Buy".
/// </summary>
public static class InterfaceProbe
{
    /// <summary>In pixels.</summary>
    const float Tolerance = 1.5f;

    extension(HeadlessHost host)
    {
        /// <summary>The first object of that name that shows.</summary>
        public SceneObject Find(string path) =>
            Showing(path).FirstOrDefault() ?? throw new InvalidOperationException($"Nothing called \"{path}\" is shown.");

        /// <summary>The component on that object, or the first below it.</summary>
        public T Find<T>(string path) where T : class =>
            Showing(path).Select(node => node.GetBelow<T>()).FirstOrDefault(found => found is not null)
            ?? throw new InvalidOperationException($"No {typeof(T).Name} called \"{path}\" is shown.");

        public bool IsShown(string path) => Showing(path).Any();

        /// <summary>Clicks with the real pointer, after scrolling the widget into view. Throws when it is hidden or covered.</summary>
        public void Click(string path, Key button = Key.Mouse0)
        {
            host.Step();
            host.Click(Showing(path).FirstOrDefault(IsReachable) ?? host.Find(path), button);
        }

        /// <inheritdoc cref="Click(HeadlessHost, string, Key)"/>
        public void Click(ISceneItem widget, Key button = Key.Mouse0)
        {
            host.Hover(widget);
            if (!IsReachable(widget.Owner))
                throw new InvalidOperationException($"A click on \"{widget.Owner}\" would hit \"{Pointers.Hovered?.ToString() ?? "nothing"}\".");
            host.Press(button);
        }

        public void Hover(string path) => host.Hover(host.Find(path));

        public void Hover(ISceneItem widget)
        {
            widget.Owner.Parent?.GetAbove<ScrollView>()?.Reveal(widget.Owner.Element);
            host.Step();
            host.MovePointer(widget.Owner.Element.ScreenRect.Center);
        }

        /// <summary>What the labels on the screen read, without tags.</summary>
        public List<string> ShownTexts() => [.. ShownLabels().Select(shown => shown.Label.ShownText)];

        /// <summary>One sentence for each label on the screen that overflows, is cut off, overlaps another or lacks a glyph.</summary>
        public List<string> TextFaults()
        {
            var labels = ShownLabels().ToList();
            return [.. labels.SelectMany((shown, index) => FaultsOf(shown, labels.Skip(index + 1))
                .Select(fault => $"\"{shown.Label.ShownText}\" ({shown.Label.Owner}) {fault}"))];
        }

        /// <summary>
        /// One sentence for each two of the named widgets that are shown and overlap on the screen; a widget that is not shown is
        /// passed over, and so is one inside another of the list.
        /// </summary>
        public List<string> OverlapFaults(params string[] paths)
        {
            var shown = paths.SelectMany(path => Showing(path).Take(1).Select(node => (Path: path, Node: node))).ToList();
            return [.. shown.SelectMany((one, index) => shown.Skip(index + 1)
                .Where(other => !one.Node.IsWithin(other.Node) && !other.Node.IsWithin(one.Node))
                .Where(other => new Insets(Tolerance).Deflate(one.Node.Element.ScreenRect).Intersection(other.Node.Element.ScreenRect) is { Width: > 0, Height: > 0 })
                .Select(other => $"\"{one.Path}\" {Extent(one.Node)} overlaps \"{other.Path}\" {Extent(other.Node)}"))];
        }

        public void SaveScreenshot(string pngPath) => SafeFile.Write(pngPath, host.Device.Screenshot().EncodePng());
    }

    static string Extent(SceneObject node) =>
        $"({node.Element.ScreenRect.Min.X:0}, {node.Element.ScreenRect.Min.Y:0})-({node.Element.ScreenRect.Max.X:0}, {node.Element.ScreenRect.Max.Y:0})";

    static IEnumerable<SceneObject> Showing(string path)
    {
        var names = path.Split('/');
        return Scenes.ActiveObjects.Where(node => (node.Name == path || (node.Name == names[^1] && IsUnder(node, names[..^1]))) && IsDrawn(node));
    }

    static bool IsUnder(SceneObject node, string[] ancestors) =>
        ancestors is not [.. var rest, var nearest] || (node.Parent is { } parent && IsUnder(parent, parent.Name == nearest ? rest : ancestors));

    static bool IsDrawn(SceneObject node) =>
        node.GetAbove<Canvas>() is { IsRunning: true } && node.Element.Alpha > 0 && (node.Parent?.GetAbove<Canvas>() is null || IsDrawn(node.Parent));

    static bool IsReachable(SceneObject node) =>
        Pointers.HitTop(node.Element.ScreenRect.Center) is { } hit && (hit.IsWithin(node) || hit == Handlers.Above<IClickHandler>(node));

    static IEnumerable<ShownLabel> ShownLabels() =>
        from entry in DrawList.Visible.Index()
        let label = entry.Item.Visual as Label
        where label is { IsRunning: true, Color.A: > 0 } && !string.IsNullOrWhiteSpace(label.ShownText)
        let ink = label.Ink.Through(entry.Item.ToScreen)
        where ink.Overlaps(entry.Item.Clip)
        select new ShownLabel(label, entry.Index, ink, entry.Item.Clip);

    static IEnumerable<string> FaultsOf(ShownLabel shown, IEnumerable<ShownLabel> later)
    {
        var core = new Insets(Tolerance).Deflate(shown.Ink);
        var scrolls = shown.Label.Owner.GetAbove<ScrollView>() is not null || shown.Label.Owner.GetAbove<TextField>() is not null;
        if (shown.Label.Overflows)
            yield return "overflows its rectangle";
        if (shown.Label.LacksGlyphs)
            yield return "lacks a glyph";
        if (!scrolls && !(shown.Clip.Contains(core.Min) && shown.Clip.Contains(core.Max)))
            yield return "is cut off";
        foreach (var other in later)
        {
            var shared = core.Intersection(shown.Clip).Intersection(other.Ink).Intersection(other.Clip);
            if (shared is { Width: > 0, Height: > 0 } && !IsCoveredBetween(shown.Order, other.Order, shared.Center))
                yield return $"overlaps \"{other.Label.ShownText}\"";
        }
    }

    /// <summary>A dialog's text does not clash with the text behind the dialog.</summary>
    static bool IsCoveredBetween(int back, int front, Vector2 point) =>
        DrawList.Visible[back..front].Exists(stroke => stroke is { Visual: Plate, Color.A: > 0.5f } && stroke.Covers(point));

    sealed record ShownLabel(Label Label, int Order, Rect Ink, Rect Clip);
}
