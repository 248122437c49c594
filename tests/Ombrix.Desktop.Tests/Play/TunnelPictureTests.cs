/*
 * Digs four tunnels through hills of one and two levels, checks where each portal stands, and
 * saves a picture of each. Track is laid up to both ends first; then the running level plans and
 * accepts each tunnel through BridgePainter.Tunnels. The portals are found in the scene and
 * measured against the terrain and against the ends that the Tunnels table implies. The test runs
 * twice, without and with a power station, which changes the portal expected.
 */
using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model.Utils;
using Utilities;
using World;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>The game's own tunnels, dug through steep and gentle hills in all four directions, as the player sees them.</summary>
public sealed class TunnelPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    /// <summary>The first cell of each tunnel and the way it runs; a hill of two levels in the north, of one level in the south.</summary>
    static readonly (int X, int Y, Direction Along)[] Tunnels = [(19, 23, Direction.E), (43, 19, Direction.N), (19, 43, Direction.E), (43, 39, Direction.N)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_portal_stands_at_the_foot_of_its_hill_with_the_track_running_into_its_mouth(bool wired)
    {
        using (PlayedLevel.WithGameTemplates())
        {
            using var studio = new Studio();
            var prefabs = CatalogueTemplates.Prefabs();
            // Each hill is 8 cells long, 20 to 27, and its tunnel runs from cell 19 to cell 28, so
            // both portals stand on the flat cells just outside it.
            var level = new LevelBuilder().Limits(300, 400, 500, 400_000)
                .Plateau(20, 20, 27, 27, 2).Plateau(40, 20, 47, 27, 2).Plateau(20, 40, 27, 47, 1).Plateau(40, 40, 47, 47, 1);
            var kind = prefabs.FindBridgeObject("tunnel", isTunnel: true)!.Sample;
            level.Model.GeneralModel.TunnelId.V = kind.PrefabId;
            if (wired)
                level.Object(prefabs.FindLevelObject("thermal_power")!, 60, 60);
            foreach (var (x, y, along) in Tunnels)
            {
                // For the tunnel at (19, 23) going east, start is (15, 23) and end is (32, 23).
                // The track covers x 15 to 18 and 29 to 32, and stops right before the portal
                // cells 19 and 28.
                var (start, end) = (new Vector2I(x, y) - along.Delta * 4, new Vector2I(x, y) + along.Delta * 13);
                level.Line(start, start + along.Delta * 3).Line(end - along.Delta * 3, end);
            }

            using var played = PlayedLevel.Start(level.Model, host: studio);
            played.Run();
            foreach (var (x, y, _) in Tunnels)
            {
                // The plan is held by the painter until it is accepted, so each tunnel is accepted
                // before the next is planned.
                Assert.True(BridgePainter.Tunnels.PlanBridge(played.Model, kind, new Vector2I(x, y)), $"no tunnel from ({x}, {y})");
                BridgePainter.Tunnels.AcceptBridge();
            }

            studio.Step(30);
            var portals = Scenes.FindAll<LevelObject>().Where(part => part.Parameters.IsTunnel).ToList();
            Assert.Equal(8, portals.Count);
            var terrain = played.Model.TerrainModel;
            foreach (var portal in portals)
            {
                Assert.Equal(wired ? "tunnel_start_wired" : "tunnel_start", portal.PrefabId);

                // The face stands across the cell's edge on the bank side, at the bank's height, and rises well over the track.
                var cell = TerrainModelUtils.GetCell(portal.Owner.Position);
                var levels = TerrainModelUtils.GetSurfaceLevels(terrain, cell);
                // Single throws unless exactly one direction fits, so this also checks that the
                // portal stands in an end cell of one of the tunnels.
                var outwards = Direction.All4.Single(direction => Tunnels.Any(tunnel => IsEnd(tunnel, cell, direction)));
                var bounds = portal.Owner.GetBelow<MeshView>()!.WorldBounds;
                // How far the mesh sticks out over the cell's outer edge; world Z runs along the
                // cell's Y. For cell 28 facing east the edge is at 29, so a bound of 29.1 gives
                // 29.1 - 28.5 - 0.5 = 0.1.
                var reach = outwards.Delta.X != 0
                    ? outwards.Delta.X * ((outwards.Delta.X > 0 ? bounds.Max.X : bounds.Min.X) - (cell.X + 0.5f)) - 0.5f
                    : outwards.Delta.Y * ((outwards.Delta.Y > 0 ? bounds.Max.Z : bounds.Min.Z) - (cell.Y + 0.5f)) - 0.5f;
                Assert.InRange(reach, 0.03f, 0.3f);
                // One terrain level is half a unit high.
                Assert.InRange(portal.Owner.Position.Y, levels.Lowest * 0.5f - 0.01f, levels.Lowest * 0.5f + 0.01f);
                Assert.True(bounds.Max.Y > levels.Lowest * 0.5f + 0.9f, $"the portal at {cell} is sunk into its hill");
            }

            var camera = Game.Camera!.Owner;
            if (camera.Get<CameraVC>() is { } game)
                game.IsEnabled = false;
            foreach (var (portal, index) in portals.Select((portal, index) => (portal, index)))
            {
                // Stepping back along its own view keeps the portal in the middle of the picture.
                // The name carries the index and the wiring, so the two runs don't overwrite each
                // other's pictures.
                camera.Position = portal.Owner.Position - camera.Forward * 7;
                studio.Step(2);
                studio.SaveScreenshot(Path.Combine(Folder, $"tunnel-portal-{index}{(wired ? "-wired" : "")}.png"));
            }
        }
    }

    /// <summary>Whether the cell is an end of the tunnel, with the bank beyond it the given way.</summary>
    static bool IsEnd((int X, int Y, Direction Along) tunnel, Vector2I cell, Direction outwards)
    {
        var first = new Vector2I(tunnel.X, tunnel.Y);
        // For the tunnel from (19, 23) to the east, this holds for (19, 23) facing west and for
        // (28, 23) facing east.
        return (cell == first && outwards == tunnel.Along.Negative) || (cell == first + tunnel.Along.Delta * 9 && outwards == tunnel.Along);
    }
}
