/*
 * Writes small seasons to a content folder, opens the menu over them and checks which packs the
 * list shows, with what counts, and how it is left. A test adds its seasons first and then calls
 * OpenList, which builds the host over that folder, stores any progress and clicks through to the
 * list. Until then there is no host, and the Host property throws instead of handing out null.
 */
using Client;
using Ombrix.Content;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>The list of packs that the menu's play entry opens, over content folders of small seasons.</summary>
public sealed class PackListTests : IDisposable
{
    readonly Seasons seasons = new();
    HeadlessHost? host;

    HeadlessHost Host => host ?? throw new InvalidOperationException("The menu has not been opened.");

    public void Dispose()
    {
        // Still null if a test fails before OpenList has built it. The host goes before the
        // seasons whose folder it was given.
        host?.Dispose();
        seasons.Dispose();
    }

    PackListVC OpenList(Action<SavedData>? progress = null)
    {
        host = new HeadlessHost(new HeadlessOptions { ContentFolder = seasons.Folder });
        Scenes.Define(GameScenes.All);
        // The menu scene is loaded directly, without the boot scene, so the test brings up the SDK
        // manager itself and waits until it is ready.
        SDKManager.Ensure();
        Host.StepUntil(() => SDKManager.Instance.IsInited);
        // Set before the menu loads, so that it opens on the entries without a login, and before
        // the progress is loaded and committed.
        PersistentData.CurrentUid = "player";
        if (progress is not null)
        {
            var saved = SavedData.Load();
            progress(saved);
            // Committed before the menu is loaded, so the list finds the progress when it counts
            // the stars.
            saved.Commit();
        }

        Scenes.Load(Splash.MenuScene);
        Host.StepUntil(() => Host.IsShown("Entries") && !SceneLoader.Instance.IsLoading);
        // A first start tells the player where the account is kept.
        Host.StepUntil(() => Host.IsShown("CommonDialog/OK"));
        Host.Click("CommonDialog/OK");
        Host.Click("Entries/Play");
        Host.Step(2);
        return Scenes.Find<PackListVC>()!;
    }

    [Fact]
    public void TheBasePackComesFirstThenEveryAddOnThatShipsWithItsLevelsAndStars()
    {
        seasons.Add("s1", levels: 3).Add("s2", levels: 2, index: 2)
            .Add("dlc1s1", levels: 2, pack: "dlc1").Add("dlc1s2", levels: 3, index: 2, pack: "dlc1")
            .Add("ugc1s1", levels: 1, pack: "ugc1");
        // Neither ships a level that a road would show: a season that names another pack, and one with no levels.
        seasons.Add("dlc2s1", levels: 2, pack: "dlc3").Add("dlc4s1", levels: 0, pack: "dlc4");
        var list = OpenList(static progress =>
        {
            progress.SetStarsAmount("s1", 0, 3, true, false);
            progress.SetStarsAmount("s2", 1, 1, false, false);
            progress.SetStarsAmount("dlc1s2", 2, 3, true, true);
            // A result for a level that the season no longer holds counts nowhere.
            progress.SetStarsAmount("dlc1s1", 7, 3, true, true);
            progress.SetStarsAmount("ugc1s1", 0, 2, false, false);
        });

        Assert.True(list.IsOpen);
        // A level is worth up to five stars: three, and one for each flag. The base pack has 3 + 2
        // levels, so 25 are possible; it earned 3 + 1 on one level and 1 on another, 5 in all. The
        // dlc1 pack earned 3 + 1 + 1 on a single level.
        Assert.Equal([("", 5, 5, 25), ("dlc1", 5, 5, 25), ("ugc1", 1, 2, 5)],
            list.Shown.Select(static pack => (pack.Family, pack.Levels, pack.Stars, pack.PossibleStars)));
        Assert.True(Host.IsShown("PackList/Panel/Base/BasePack"));
        Assert.True(Host.IsShown("PackList/Panel/AddOns/Heading"));
        Assert.Equal(["dlc1", "ugc1"], Host.Find("PackList/Panel/AddOns/List/Rows").Children.Select(static card => card.Name));
        var shown = Host.ShownTexts();
        foreach (var text in new[] { "mainpack_title", "dlc1_title", "ugc1_title", "AddOnsTitle" }.Select(static key => Localized.Localize(key)))
            Assert.Contains(text, shown);
        Assert.Contains(Localized.Localize("XLevels", 5), shown);
        Assert.Contains("5 / 25", shown);
        Assert.Contains("2 / 5", shown);
        // Checks dlc3 too, because the season dlc2s1 names it as its pack and could have brought
        // it into the list.
        foreach (var absent in new[] { "dlc2_title", "dlc3_title", "dlc4_title" }.Select(static key => Localized.Localize(key)))
            Assert.DoesNotContain(absent, shown);
        Assert.Empty(Host.TextFaults());

        // Repeats the text check at a smaller 4:3 size, after two frames for the layout to follow.
        Display.Size = new Vector2(1024, 768);
        Host.Step(2);
        Assert.Empty(Host.TextFaults());
    }

    [Fact]
    public void WithTheBasePackAloneTheListShowsItWithNoAddOnHeading()
    {
        seasons.Add("s1", levels: 2);
        var list = OpenList();

        Assert.Equal([""], list.Shown.Select(static pack => pack.Family));
        Assert.True(Host.IsShown("PackList/Panel/Base/BasePack"));
        Assert.False(Host.IsShown("PackList/Panel/AddOns"));
        Assert.DoesNotContain(Localized.Localize("AddOnsTitle"), Host.ShownTexts());
    }

    /// <summary>
    /// The plates are the levels of the chosen pack alone: 3 from dlc2s1, or 2 from s1 for the base
    /// pack, whose family is empty. An add-on's card carries its family as its name.
    /// </summary>
    [Theory]
    [InlineData("PackList/Panel/AddOns/List/Rows/dlc2", "dlc2", 3)]
    [InlineData("PackList/Panel/Base/BasePack", "", 2)]
    public void ChoosingAPackOpensItsRoad(string card, string family, int plates)
    {
        seasons.Add("s1", levels: 2).Add("dlc2s1", levels: 3, pack: "dlc2");
        OpenList();

        Host.Click(card);
        // Waits for filled panels as well as the end of loading, since the flag alone could be
        // false before the selector exists.
        Host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: > 0 } && !LevelSelector.IsLoading);

        Assert.Equal(family, LevelSelector.DLCName);
        Assert.Equal(plates, Scenes.Find<LevelSelector>()!.Panels.Count);
        Assert.Null(Scenes.FindLoaded(Splash.MenuScene));
    }

    [Fact]
    public void BackAndEscapeCloseTheListWithoutAskingToQuit()
    {
        seasons.Add("s1", levels: 2);
        var list = OpenList();

        Host.Click("PackList/Panel/Back");
        Host.Step();
        Assert.False(list.IsOpen);
        Assert.True(Host.IsShown("Entries"));

        // Opens the list a second time, so that Escape is tried as well as the back button.
        Host.Click("Entries/Play");
        Host.Step();
        Host.Press(Key.Escape);
        Host.Step(2);
        Assert.False(list.IsOpen);
        Assert.False(CommomTip.Instance.Dialog.Owner.IsActive);
        // Neither way out may have started the road of a pack.
        Assert.Null(Scenes.FindLoaded(LevelSelector.SceneName));
    }
}
