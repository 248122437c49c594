/*
 * Each test puts a broken record in place first, then starts the game or the level tool on it and
 * checks both the outcome and the words used to tell of it. Progress goes through SavedData,
 * season info through the road, season sources through SeasonBuilder, and settings through a whole
 * start up to the menu. The order matters throughout: the damage must be there before the code
 * that reads it runs. Seasons supplies the content folder, and HeadlessHost runs the game and
 * gathers its logged errors.
 */
using Client;
using Ombrix.Client.Tests.Frontend;
using Ombrix.Content;
using Ombrix.Levels;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Robustness;

/// <summary>
/// Records that damage leaves readable but wrong: each is refused whole, never half-read, and set aside where the player is told
/// to find it.
/// </summary>
public sealed class DamagedRecordsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a season damaged by one case is not seen by the
    /// next.
    /// </summary>
    readonly Seasons seasons = new();

    public void Dispose() => seasons.Dispose();

    /// <summary>
    /// Each text is well-formed JSON with one key misspelt, so it passes a syntax check but leaves
    /// an entry without a field. In the first, "Andex" leaves the second level with no Index,
    /// though the first level is complete.
    /// </summary>
    [Theory]
    [InlineData("""{"AvailableLevels":[{"Bundle":"s1","Index":0},{"Bundle":"s1","Andex":4}],"StarsData":[]}""")]
    [InlineData("""{"AvailableLevels":[{"Bundle":"s1","Index":0}],"StarsData":[{"Bundle":"s1","Index":2,"Valve":21}]}""")]
    [InlineData("""{"AvailableLevels":[{"Bundle":"s1","Index":0}],"StarsData":[{"Bundle":"s1","Vndex":2,"Value":21}]}""")]
    [InlineData("""{"AvailableLevels":[{"Bundle":"s1","Index":0},{"Bunble":"s2","Index":0}],"StarsData":[]}""")]
    public void Progress_whose_entries_lack_a_field_is_set_aside_and_told_never_half_read(string damaged)
    {
        using var host = new HeadlessHost();
        // The user is set before the write because stored keys begin with the user's id; Load then
        // looks under the same key.
        PersistentData.CurrentUid = "player";
        PersistentData.SetString(SavedData.DefaultSlot, damaged);

        Assert.Null(SavedData.Parse(damaged));
        var progress = SavedData.Load();
        // The second and third cases do hold a star entry, so an empty list shows that nothing of
        // the damaged text was taken over.
        Assert.Empty(progress.StarsData);
        Assert.True(SavedData.WasLost);
        Assert.Equal(damaged, PersistentData.GetString(SavedData.DefaultSlot + SavedData.UnreadableSuffix));
        Assert.Contains(host.Errors, error => error.Contains("progress could not be read", StringComparison.Ordinal));
        host.Errors.Clear();
    }

    /// <summary>
    /// The second value is text that the logged reason must contain. The cases cover a key given
    /// twice, at the top or inside a level, a null list, field, entry or colour, and a LevelName
    /// that is left out altogether.
    /// </summary>
    [Theory]
    [InlineData("""{"Levels":[{"LevelName":"Level0","IconPrefab":"pine"}],"Levels":[],"Name":"Season1","Icon":"Engine","DlcName":""}""", "Levels")]
    [InlineData("""{"Levels":[{"LevelName":"Level0","IconPrefab":"pine","LevelName":"Level1"}],"Name":"Season1","Icon":"Engine","DlcName":""}""", "LevelName")]
    [InlineData("""{"Levels":null,"Name":"Season1","Icon":"Engine","DlcName":""}""", "\"Levels\" is missing")]
    [InlineData("""{"Levels":[{"LevelName":"Level0","IconPrefab":null}],"Name":"Season1","Icon":"Engine","DlcName":""}""", "\"IconPrefab\"")]
    [InlineData("""{"Levels":[{"IconPrefab":"pine"}],"Name":"Season1","Icon":"Engine","DlcName":""}""", "\"LevelName\"")]
    [InlineData("""{"Levels":[null],"Name":"Season1","Icon":"Engine","DlcName":""}""", "Level 0 is null")]
    [InlineData("""{"Levels":[{"LevelName":"Level0","IconPrefab":"pine"}],"Name":"Season1","Icon":"Engine","Color":null,"DlcName":""}""", "\"Color\"")]
    public void A_season_whose_info_gives_a_key_twice_or_leaves_one_null_is_left_off_the_road_with_a_word(string info, string reason)
    {
        seasons.Add("s1", levels: 2).Add("s2", levels: 1, index: 2);
        seasons.Write("s2", LevelPackages.InfoPart, System.Text.Encoding.UTF8.GetBytes(info));
        using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = seasons.Folder });
        var road = Road.Open(host);

        // Both plates belong to the two levels of s1; s2 would have added a third. One bad season
        // does not take the good one down with it.
        Assert.Equal(["s1", "s1"], road.Panels.Select(static panel => panel.SeasonBundle));
        Assert.Equal(Localized.Localize("CommonTip_SeasonUnreadable"), CommomTip.Instance.ToastText.Text);
        var error = Assert.Single(host.Errors, static error => error.StartsWith("The season \"s2\" cannot be read", StringComparison.Ordinal));
        Assert.Contains(reason, error, StringComparison.Ordinal);

        // Read once: the progress's unlocking and the road after a level ask again, and the log does not say it twice.
        new SavedData().SetAvailableNext("s2", 0);
        Assert.Single(host.Errors, static error => error.StartsWith("The season \"s2\" cannot be read", StringComparison.Ordinal));
        host.Errors.Clear();
    }

    /// <summary>
    /// Only the repeated key is expected with a line: the second "name" stands on the fourth line,
    /// hence "season.yaml:4". For null values the file name is enough.
    /// </summary>
    [Theory]
    [InlineData("index: 1\nname: Season1\nicon: Engine\nname: Season2\n", "season.yaml:4", "duplicate key")]
    [InlineData("index: 1\nname: null\nicon: Engine\n", "season.yaml", "\"Name\" is null")]
    [InlineData("index: 1\nname: Season1\nicon: Engine\nuiColor: null\n", "season.yaml", "\"UIColor\"")]
    [InlineData("index: 1\nname: Season1\nicon: Engine\npack: null\n", "season.yaml", "\"pack\" is null")]
    public void The_level_tool_fails_a_season_source_that_the_game_would_leave_off_with_its_file_and_reason(string source, string where, string reason)
    {
        var folder = Path.Combine(seasons.Folder, "sources", "s1");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "season.yaml"), source);

        var error = Assert.Throws<InvalidDataException>(() => SeasonBuilder.Read(folder));
        Assert.Contains(where, error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Damaged_settings_are_told_at_the_menu_with_the_file_where_they_were_kept_once()
    {
        var data = Directory.CreateTempSubdirectory("ombrix-damaged-settings-").FullName;
        try
        {
            // The text stops inside an escaped string, as a write cut off halfway would leave it,
            // so it cannot be parsed as JSON.
            var damaged = "{\"PrivacyPolicy\": \"1\", \"playerSavedData.Default\": \"{\\\"Avail"u8.ToArray();
            File.WriteAllBytes(Path.Combine(data, "settings.json"), damaged);
            using var host = new HeadlessHost(new HeadlessOptions { DataFolder = data });
            Scenes.Define(GameScenes.All);
            SDKManager.Ensure();
            host.StepUntil(() => SDKManager.Instance.IsInited);
            Scenes.Load(Splash.MenuScene);
            host.StepUntil(() => Scenes.Find<MainManu>() is not null);
            host.Step(2);

            var kept = Assert.Single(Directory.GetFiles(data, "settings.json.damaged-*"));
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            var dialog = CommomTip.Instance.Dialog;
            var notice = Localized.Localize("CommonTip_SettingsUnreadable") + "\n" + kept;

            // The first start's notice board comes up as well; the word on the settings waits for it, and is not lost under it.
            var shown = new List<string>();
            // A dialog's text is read before its click, since the click may bring up the next one.
            // The limit of three ends the loop even if dialogs kept coming.
            for (var dialogs = 0; dialogs < 3 && dialog.Owner.IsActive; dialogs++)
            {
                shown.Add(dialog.ContentTxt.Text);
                dialog.BtnOK.Click();
                host.Step(2);
            }

            // Exactly one of the dialogs must be the notice; the others may say anything.
            Assert.Single(shown, notice);

            Scenes.Load(Splash.MenuScene);
            // A menu was found before this second load, so finding one does not prove that the
            // load is over; IsLoading must be false too.
            host.StepUntil(() => Scenes.Find<MainManu>() is not null && !SceneLoader.Instance.IsLoading);
            host.Step(2);
            Assert.False(dialog.Owner.IsActive);
            host.Errors.Clear();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
