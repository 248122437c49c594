using Client;
using Ombrix.Content;

namespace Ombrix.Desktop.Tests.Frontend;

/// <summary>Walks from the boot scene to a level and back in the real renderer, keeping a picture of each screen for judging by eye.</summary>
public sealed class FrontEndPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void Boot_menu_road_garage_cloud_and_credits_are_drawn()
    {
        var data = Directory.CreateTempSubdirectory("ombrix-frontend").FullName;
        using var studio = new Studio(new HeadlessOptions { DataFolder = data });
        Scenes.Define(GameScenes.All);
        Scenes.Load(0);
        studio.Step(50);
        Save(studio, "boot.png");

        studio.StepUntil(() => studio.IsShown("Login"));
        studio.Step(30);
        Save(studio, "login.png");

        studio.Click("AgreementRow");
        studio.Click("Login");
        studio.StepUntil(() => studio.IsShown("Entries"));
        studio.Step(30);
        Save(studio, "menu.png");

        studio.Click("Cloud");
        studio.Step(60);
        Save(studio, "cloud.png");
        studio.Click("CloudArchive/Close");

        studio.Click("Play");
        studio.StepUntil(() => Scenes.FindLoaded(LevelSelector.SceneName) is not null && !LevelSelector.IsLoading);
        studio.StepSeconds(4);
        Save(studio, "road.png");

        studio.Click("GarageButton");
        studio.Step(10);
        Save(studio, "garage.png");

        studio.Click("Back");
        studio.StepUntil(() => studio.IsShown("Entries"));
        studio.Click("Credits");
        studio.StepSeconds(3);
        Save(studio, "credits.png");
        Assert.Empty(studio.Errors);
    }

    static void Save(Studio studio, string name)
    {
        var path = Path.Combine(Folder, name);
        studio.SaveScreenshot(path);
        Assert.True(new FileInfo(path).Length > 4_000, name);
    }
}
