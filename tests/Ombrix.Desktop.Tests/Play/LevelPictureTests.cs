using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>Draws levels in the real renderer, and keeps the pictures for judging them by eye.</summary>
public sealed class LevelPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void Hills_rails_and_objects_are_drawn()
    {
        using var studio = new Studio();
        var level = Showcase.Level();
        using var played = PlayedLevel.Start(level.Model, host: studio);
        played.Host.Step(5);

        var path = Path.Combine(Folder, "level.png");
        studio.SaveScreenshot(path);
        Assert.True(new FileInfo(path).Length > 10_000);

        LookAt(new Vector3(26, 0, 38), 28);
        played.Host.Step(2);
        studio.SaveScreenshot(Path.Combine(Folder, "rails.png"));
    }

    static void LookAt(Vector3 point, float distance)
    {
        var camera = Game.Camera!.Owner;
        camera.Position = point - camera.Forward * distance;
    }
}
