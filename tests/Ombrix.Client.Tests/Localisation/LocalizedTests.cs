/*
 * Checks how Localized turns a key and its parameters into text, first through the static lookups
 * and then as a component beside a Label. Show spawns both on one scene object under a canvas,
 * which lets the component wake and write the label. After that the tests drive it with SetKey,
 * SetParameters, IsEnabled and FireLocaleChanged, and use the host to run frames and read logged
 * errors.
 */
using UI;

namespace Ombrix.Client.Tests.Localisation;

public sealed class LocalizedTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without parameters the stored text is not formatted, so XLevels keeps its {0}. A string that
    /// is no key, in that exact case, comes back as it is, even with a brace that string.Format
    /// would reject.
    /// </summary>
    [Theory]
    [InlineData("Victory", "胜利")]
    [InlineData("CommonTip_OK", "确定")]
    [InlineData("XLevels", "{0}关")]
    [InlineData("victory", "victory")]
    [InlineData("没有键的标题 {", "没有键的标题 {")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void AKeyWithoutParametersGivesItsStoredTextOrItself(string? key, string text) => Assert.Equal(text, Localized.Localize(key));

    /// <summary>
    /// Pelmo_Promo1 has an accessor because English has the key, and that accessor throws on the
    /// Chinese table. GetKey falls back to the key instead.
    /// </summary>
    [Fact]
    public void AKeyThatOnlyEnglishHasFailsThroughItsAccessorButNotThroughTheTable()
    {
        Assert.Throws<KeyNotFoundException>(() => Localized.Localize("Pelmo_Promo1"));
        Assert.Equal("Pelmo_Promo1", Localized.GetKey("Pelmo_Promo1"));
    }

    /// <summary>
    /// The label starts with the key as its text and then shows the translation. If the key were
    /// read from the label again on a language change, it would by then be the Chinese word.
    /// </summary>
    [Fact]
    public void ALabelsOwnTextBecomesItsKeyForGood()
    {
        var localized = new Localized();
        var label = Show(localized, "Victory");
        Localized.FireLocaleChanged();

        Assert.Equal(("Victory", "胜利"), (localized.Key, label.Text));
    }

    [Fact]
    public void KeysAndParametersShowAtOnceEvenWhileDisabled()
    {
        var localized = new Localized { Key = "XLevels", Params = ["5"] };
        var label = Show(localized);
        Assert.Equal("5关", label.Text);

        localized.IsEnabled = false;
        localized.SetParameters(20);
        Assert.Equal("20关", label.Text);

        // Setting a key without parameters drops the earlier 20, so the placeholder shows
        // unformatted.
        localized.SetKey("LevelsHidden");
        Assert.Equal("隐藏关卡：{0}", label.Text);
    }

    [Fact]
    public void AKeySetBeforeTheLabelWakesOutlastsTheLayoutsOwn()
    {
        var localized = new Localized { Key = "XLevels", Params = ["5"] };
        localized.SetKey("LevelsHidden", 7);

        Assert.Equal("隐藏关卡：7", Show(localized).Text);
    }

    [Fact]
    public void OnlyAnEnabledLabelIsWrittenAgainWhenTheLanguageChanges()
    {
        var localized = new Localized { Key = "Victory" };
        var label = Show(localized);
        localized.IsEnabled = false;
        label.Text = "stale";
        Localized.FireLocaleChanged();
        Assert.Equal("stale", label.Text);

        // Enabling writes the label by itself, with no language change fired, and so makes up for
        // the one missed while disabled.
        localized.IsEnabled = true;
        Assert.Equal("胜利", label.Text);

        label.Text = "stale";
        Localized.FireLocaleChanged();
        Assert.Equal("胜利", label.Text);
    }

    /// <summary>
    /// The two keys fail in different ways: Chinese has no Tutorial52, and MissionTime needs more
    /// than the one parameter given.
    /// </summary>
    [Theory]
    [InlineData("Tutorial52")]
    [InlineData("MissionTime")]
    public void ATextThatCannotBeMadeIsLoggedAndTheLabelGoesOnWorking(string key)
    {
        var localized = new Localized { Key = key, Params = ["1:00"] };
        var label = Show(localized, "old");
        host.Step();
        Assert.Equal("old", label.Text);
        Assert.Contains(key, Assert.Single(host.Errors));

        localized.SetKey("Victory");
        label.Text = "stale";
        Localized.FireLocaleChanged();
        Assert.Equal("胜利", label.Text);
    }

    [Fact]
    public void ANarrowLabelNeverBreaksAChallengesCounterAtItsSlash()
    {
        var label = Show(new Localized { Key = "BlowUpXTrains", Params = ["3", "1"] });
        for (var width = 100; width <= 200; width += 4)
        {
            label.Element.Width = width;
            host.Step();
            // Without this check a width that fits the whole text on one line would pass and prove
            // nothing about wrapping.
            Assert.True(label.Lines.Count > 1);
            Assert.EndsWith("(1\u00a0/\u00a03)", label.Lines[^1]);
        }
    }

    [Fact]
    public void AnEscapedTitleCannotAddMarkUpOrPlaceholders()
    {
        var label = Show(new Localized { Key = "MapBy", Params = [Label.Escape("<b>{2}"), Label.Escape("</color>阿木")] });

        // The parameter's {2} is not read as a placeholder, and its tags stay visible while the
        // label's own colour tags are gone from the shown text. Word joiners, which have no width,
        // are taken out before the comparison.
        Assert.Equal("<b>{2} 创作人：</color>阿木", label.ShownText.Replace("\u2060", ""));
    }

    /// <summary>
    /// The text is set before the spawn, because a component without a key takes it as its key on
    /// waking.
    /// </summary>
    static Label Show(Localized localized, string text = "")
    {
        var label = new Label { Text = text };
        new SceneObject("Screen").With(new Canvas()).Containing(new SceneObject("Caption").With(label, localized)).Spawn();
        return label;
    }
}
