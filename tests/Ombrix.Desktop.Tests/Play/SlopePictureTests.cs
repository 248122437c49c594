/*
 * Lays each single rail shape on ground that rises diagonally, runs the level in the studio's
 * renderer and saves a picture of it. How the joins look is left to the eye; the assertions check
 * that the picture has some size and that each rail kept its mask in the model.
 */
using Brask.Types;
using Client;
using Ombrix.Testing;
using Shared.Model.Utils;
using Utilities;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>Track on sloping ground, drawn in the real renderer for judging by eye.</summary>
public sealed class SlopePictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void Each_single_rail_joins_its_neighbours_on_a_slope()
    {
        using var studio = new Studio();
        var level = new LevelBuilder();
        var levels = level.Model.TerrainModel.Levels;
        for (var vy = 30; vy <= 50; vy++)
        {
            // Integer division raises the ground one level for every three cells along x plus y:
            // cell (16, 34) gives (4 + 4) / 3 = 2. The clamp stops the rise at 8, and a row holds
            // 73 cells.
            for (var vx = 12; vx <= 40; vx++)
                levels[vx + vy * 73] = Math.Clamp((vx - 12 + vy - 30) / 3, 0, 8);
        }

        // Each rail with a straight piece on every arm, so the joins show.
        var cells = new List<(Vector2I Cell, DirectionMask Mask)>();
        foreach (var (mask, index) in RailsUtils.SingleRails.Select((mask, index) => (mask, index)))
        {
            // Six shapes to a row, so index 7 lands on (20, 39). The spacing of 4 and 5 cells
            // keeps the one-cell arms of neighbouring shapes apart.
            var cell = new Vector2I(16 + 4 * (index % 6), 34 + 5 * (index / 6));
            level.Rails(cell.X, cell.Y, mask);
            cells.Add((cell, mask));
            foreach (var direction in Direction.All.Where(direction => mask.Contains(direction)))
                level.Rails(cell.X + direction.Delta.X, cell.Y + direction.Delta.Y, direction | direction.Negative);
        }

        using var played = PlayedLevel.Start(level.Model, host: studio);
        played.Run();
        var camera = Game.Camera!.Owner;
        if (camera.Get<CameraVC>() is { } game)
            game.IsEnabled = false;
        camera.Position = new Vector3(26, 2.5f, 36.5f) - camera.Forward * 30;
        // Long enough for the track's laying to end.
        studio.Step(60);
        var path = Path.Combine(Folder, "slope-rails.png");
        studio.SaveScreenshot(path);

        Assert.True(new FileInfo(path).Length > 10_000);
        foreach (var (cell, mask) in cells)
            Assert.Equal(mask, played.Model.RailsModel.Rails[TerrainModelUtils.GetCellIndex(played.Model.TerrainModel, cell)]);
    }
}
