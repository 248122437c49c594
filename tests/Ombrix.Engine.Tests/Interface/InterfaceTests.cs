/*
 * Checks labels, buttons, sliders, toggles and the overlap check on canvases spawned in a headless
 * host. Show puts a single widget on a canvas of its own, while the tests about clicks and
 * overlaps build a shared one. Sizes and offsets are set first and a step is run before layout
 * results, hits or faults are read.
 */
namespace Ombrix.Engine.Tests.Interface;

public sealed class InterfaceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Known tags vanish even when they are unclosed, stray or carry an unreadable colour. An
    /// unknown tag such as &lt;c&gt;, or one that lacks its closing bracket, stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("<color=#4CAF7D>绿</color>灯", "绿灯")]
    [InlineData("<color=#4CAF7D>开着的", "开着的")]
    [InlineData("关</color></color>上</b>", "关上")]
    [InlineData("<color=草绿>色</color>", "色")]
    [InlineData("a < b <c>", "a < b <c>")]
    [InlineData("<color=#FFF", "<color=#FFF")]
    public void Malformed_mark_up_shows_the_text_and_only_the_text(string text, string shown)
    {
        var label = Show(new Label { Text = text });
        Assert.Equal(shown, label.ShownText);
    }

    /// <summary>
    /// Both labels start at size 26. Setting MinSize is what allows shrinking, down to 8 at the
    /// least; without it the size stays and Overflows turns true.
    /// </summary>
    [Fact]
    public void A_label_that_may_shrink_fits_its_box_and_one_that_may_not_says_that_it_overflows()
    {
        const string Text = "这一段调度说明比它的框要长得多，所以必须缩小才能放下。";
        var (shrinking, fixedSize) = (Show(new Label { Text = Text, MinSize = 8 }), Show(new Label { Text = Text }));
        foreach (var label in new[] { shrinking, fixedSize })
            label.Element.Size = new Vector2(200, 40);
        host.Step();

        Assert.True(shrinking is { Overflows: false, ShownSize: < 26 and >= 8 }, $"Shown at {shrinking.ShownSize}");
        Assert.True(fixedSize is { Overflows: true, ShownSize: 26 });
    }

    /// <summary>
    /// The box is too narrow for "dismantling" at size 26. The shrinking label gets smaller until
    /// the word fits on a line, which keeps its trailing space; the fixed one breaks inside the
    /// word, so no line equals it whole.
    /// </summary>
    [Fact]
    public void A_label_that_may_shrink_keeps_its_words_whole_and_one_that_may_not_cuts_the_longest()
    {
        const string Text = "dismantling plant";
        var (shrinking, fixedSize) = (Show(new Label { Text = Text, MinSize = 8 }), Show(new Label { Text = Text }));
        foreach (var label in new[] { shrinking, fixedSize })
            label.Element.Size = new Vector2(120, 90);
        host.Step();

        Assert.Equal(["dismantling ", "plant"], shrinking.Lines);
        Assert.True(shrinking.ShownSize < 26, $"Shown at {shrinking.ShownSize}");
        Assert.DoesNotContain("dismantling ", fixedSize.Lines);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_click_through_and_the_all_hits_ray_sees_both()
    {
        var clicks = 0;
        var button = new Button();
        button.Clicked += () => clicks++;
        var below = new SceneObject("Below").With(new Plate(), button);
        var cover = new SceneObject("Cover").With(new Plate());
        // Equal sizes make the cover lie over the whole button, so the centre of one is a point of
        // both.
        foreach (var element in new[] { below.Element, cover.Element })
            element.Size = new Vector2(300, 200);
        new SceneObject("Screen").With(new Canvas { ScaleFactor = 1 }).Containing(below, cover).Spawn();
        host.Step();
        var centre = below.Element.ScreenRect.Center;

        host.Click(centre);
        // Taken before the cover stops blocking. The hits come front to back, and an element that
        // does not block is left out of them, so the later list holds just "Below".
        var whileBlocked = AllHits(centre);
        cover.Element.BlocksPointer = false;
        host.Step();
        host.Click(centre);

        // One click in total: the first was stopped by the cover and the second got through.
        Assert.Equal(1, clicks);
        Assert.Equal(["Cover", "Below"], whileBlocked);
        Assert.Equal(["Below"], AllHits(centre));
    }

    static List<string> AllHits(Vector2 point)
    {
        List<SceneObject> hits = [];
        Pointers.HitAll(point, hits);
        return [.. hits.Select(hit => hit.Name)];
    }

    [Fact]
    public void Silent_setters_show_a_value_without_telling_anyone_and_loud_ones_tell()
    {
        var told = new List<string>();
        var slider = Show(new Slider { Track = new SceneObject().Element, Max = 10, WholeNumbers = true });
        var toggle = Show(new Toggle());
        slider.Changed += value => told.Add($"slider {value}");
        toggle.Changed += on => told.Add($"toggle {on}");

        (slider.Value, toggle.IsOn) = (3.4f, true);
        // A silent set is still held to the range, so 12 becomes the maximum of 10.
        slider.SetSilently(12);
        toggle.SetSilently(false);

        Assert.Equal(["slider 3", "toggle True"], told);
        Assert.Equal((10f, false), (slider.Value, toggle.IsOn));
    }

    [Fact]
    public void The_overlap_check_names_two_widgets_that_cross_and_passes_over_one_inside_another_and_one_hidden()
    {
        // Left spans 0 to 100 and Right 80 to 180, so they cross by 20. Inner lies within Left,
        // and Hidden would cover them all if it were active.
        var (left, right, inner, hidden) = (Block("Left", 0, 0, 100, 50), Block("Right", 80, 0, 100, 50), Block("Inner", 0, 0, 20, 20),
            Block("Hidden", 0, 0, 300, 300));
        // Inner becomes a child of Left with its offset kept relative to it, which is the nesting
        // that the check must pass over.
        inner.SetParent(left, keepWorldPlacement: false);
        var canvas = new SceneObject("Hud").With(new Canvas { ScaleFactor = 1 }).Containing(left, right, hidden);
        canvas.Spawn();
        hidden.IsActive = false;
        host.Step();

        var fault = Assert.Single(host.OverlapFaults("Left", "Right", "Inner", "Hidden"));
        Assert.StartsWith("\"Left\"", fault, StringComparison.Ordinal);
        Assert.Contains("overlaps \"Right\"", fault, StringComparison.Ordinal);

        // Starts Right one unit beyond the edge of Left at 100, so that the fault disappears.
        right.Element.Offset = new Vector2(101, 0);
        host.Step();
        Assert.Empty(host.OverlapFaults("Left", "Right", "Inner", "Hidden"));
    }

    static SceneObject Block(string name, float x, float y, float width, float height)
    {
        var block = new SceneObject(name).With(new Plate());
        (block.Element.IsFloating, block.Element.Offset, block.Element.Size) = (true, new Vector2(x, y), new Vector2(width, height));
        return block;
    }

    /// <summary>
    /// Returns the same widget after spawning it, so a test can go on to size it or change its
    /// value.
    /// </summary>
    static T Show<T>(T widget) where T : Component
    {
        new SceneObject().With(new Canvas { ScaleFactor = 1 }).Containing(new SceneObject().With(widget)).Spawn();
        return widget;
    }
}
