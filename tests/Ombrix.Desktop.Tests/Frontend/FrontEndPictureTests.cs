using Client;
using Ombrix.Content;

namespace Ombrix.Desktop.Tests.Frontend;

/// <summary>Walks from the boot scene to a level and back in the real renderer, keeping a picture of each screen for judging by eye.</summary>
public sealed class FrontEndPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    readonly List<string> faults = [];
    string size = "";

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Boot_menu_road_garage_cloud_and_credits_are_drawn(int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("ombrix-frontend").FullName;
        using var studio = new Studio(new HeadlessOptions { DataFolder = data });
        Display.Size = new Vector2(width, height);
        size = $"-{width}x{height}";
        Scenes.Define(GameScenes.All);
        Scenes.Load(0);
        studio.Step(50);
        Save(studio, "boot.png");

        studio.StepUntil(() => studio.IsShown("Login"));
        studio.StepSeconds(1);
        Save(studio, "login.png");

        studio.Click("CommonDialog/OK");
        studio.Click("AgreementRow");
        studio.Click("LoginButton");
        studio.StepUntil(() => studio.IsShown("Entries"));
        studio.Step(30);
        Save(studio, "menu.png");

        studio.Hover("Entries/Play");
        studio.Step(3);
        Save(studio, "menu-hover.png");

        studio.Click("Cloud");
        studio.Step(60);
        Save(studio, "cloud.png");
        studio.Click("CloudArchive/Close");

        studio.Click("Entries/Workshop");
        studio.Step(10);
        Save(studio, "workshop.png");
        studio.Click("Workshop/Close");

        // Three levels won with ten stars in all, which unlock the first engine's second variant.
        var progress = SavedData.Load();
        foreach (var (level, timeStars, challenge) in new[] { (0, 3, true), (1, 3, true), (2, 2, false) })
        {
            progress.SetStarsAmount("s1", level, timeStars, challenge, false);
            progress.SetAvailableNext("s1", level);
        }

        progress.Commit();
        studio.Click("Play");
        studio.Step(3);
        Save(studio, "packs.png");
        studio.Click("PackList/Panel/Base/BasePack");
        studio.StepUntil(() => Scenes.FindLoaded(LevelSelector.SceneName) is not null && !LevelSelector.IsLoading);
        studio.StepSeconds(2);
        Save(studio, "garage-greeting.png");
        studio.Click("NewTrain/Close");
        studio.StepSeconds(2);
        Save(studio, "road.png");

        studio.Click("Ratings");
        studio.Step(10);
        Save(studio, "ratings.png");
        Scenes.Find<UI.VictoryScreenVC>()!.Screen.IsActive = false;

        studio.Click("GarageButton");
        studio.Click("Engine0/Face");
        studio.Step(10);
        Save(studio, "garage.png");
        // An open picker's veil lies over the rest of the road; a click on it closes the picker.
        studio.Click(new Vector2(Display.Size.X / 2, Display.Size.Y - 40));
        studio.StepSeconds(LevelSelectorGarage.FadeSeconds + 0.1f);

        studio.Click("Back");
        studio.StepUntil(() => studio.IsShown("Entries"));
        studio.Click("Credits");
        studio.StepSeconds(3);
        Save(studio, "credits.png");
        // A new player has no record of engines shown yet, which the menu and the garage note until the garage starts one.
        Assert.All(studio.Errors, static error => Assert.Equal("LevelSelectorGarage:GetAchievedTrains fail", error));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    void Save(Studio studio, string name)
    {
        var path = Path.Combine(Folder, name.Replace(".png", size + ".png", StringComparison.Ordinal));
        studio.SaveScreenshot(path);
        Assert.True(new FileInfo(path).Length > 4_000, name);
        faults.AddRange(studio.TextFaults().Where(static fault => !Scrolls(fault)).Select(fault => $"{name}{size}: {fault}"));
    }

    // The road runs on past the window's edges and the credits roll through their sheet, so their labels are cut there by design.
    static bool Scrolls(string fault) =>
        fault.EndsWith("is cut off", StringComparison.Ordinal) && (fault.Contains("(LevelPanel/", StringComparison.Ordinal)
            || fault.Contains("(Credits/Roll/Lines/", StringComparison.Ordinal));
}
