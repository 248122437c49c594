/*
 * Plans bridges and tunnels on the showcase valley and checks the track they carry, both in play
 * and after a restore. PlanBridge must succeed before AcceptBridge, which returns the two end
 * cells, and the bridge tests then record that pair in the model through an edit. Cells are
 * numbered x + y * 72. For a restore, the same level is started again on the same folder and
 * account with the restore flag set.
 */
using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;

namespace Ombrix.Client.Tests.Play;

public sealed class SpanTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-span-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_bridge_planned_over_a_valley_is_built_and_comes_back_with_a_restored_save()
    {
        var level = Showcase.Valley();
        var run = new GameRunParameters { Bundle = "s2", LevelIndex = 7 };
        int parts;
        using (var played = Start(level, run))
        {
            Assert.True(BridgePainter.Bridges.PlanBridge(played.Model, TestKit.TimberBridge.Sample, new Vector2I(20, 35)));
            // The planned path is 7 cells long and starts at x 19, one cell before the bridge. The
            // bridge itself reaches from x 20 to x 24, so the path has one more cell at the far
            // side, x 25.
            Assert.Equal(7, BridgePainter.Length);
            Assert.Equal(new Vector2I(19, 35), BridgePainter.Path[0]);

            var ends = BridgePainter.Bridges.AcceptBridge()!;
            // Cell (20, 35) is 20 + 2520 = 2540 and cell (24, 35) is 2544.
            Assert.Equal([20 + 35 * 72, 24 + 35 * 72], ends);
            // One vector holds a whole bridge, with its start cell in the first part and its end
            // cell in the second.
            Game.Controller!.Edit(model => model.LevelObjectsModel.BridgeCellIndexs.Add(new Vector2I(ends[0], ends[1])));
            parts = BridgeParts(played.Model);
            Assert.Equal(4, parts);
            Assert.All(Enumerable.Range(20, 5), x => Assert.False(RailsModelUtils.GetBridgeMask(played.Model.TerrainModel, played.Model.RailsModel, new(x, 35)).IsEmpty));
            played.Host.SetFocus(false);
        }

        // Changed after the first game has closed, so it applies to the second start alone.
        run.IsRestoreGame = true;
        using var restored = Start(level, run);
        Assert.Equal(parts, BridgeParts(restored.Model));
        Assert.False(RailsModelUtils.GetBridgeMask(restored.Model.TerrainModel, restored.Model.RailsModel, new(22, 35)).IsEmpty);
        Assert.Contains(20 + 35 * 72, GameCaches.PlacedBridgeOrTunnelStartCellIndices);
    }

    /// <summary>A rock that falls beside a bridge tears the track at its end, and a restored save leaves that track torn.</summary>
    [Fact]
    public void Track_that_a_rockfall_tore_at_a_bridge_s_end_stays_torn_in_a_restored_save()
    {
        var level = Showcase.Valley();
        // The rock stands at (18, 36), diagonally beside the track cell (19, 35) where the
        // bridge's path begins.
        var rock = level.Object(TestActivables.Rockfall, 18, 36);
        var run = new GameRunParameters { Bundle = "s2", LevelIndex = 7 };
        var end = new Vector2I(19, 35);
        using (var played = Start(level, run))
        {
            Assert.True(BridgePainter.Bridges.PlanBridge(played.Model, TestKit.TimberBridge.Sample, new Vector2I(20, 35)));
            var ends = BridgePainter.Bridges.AcceptBridge()!;
            Game.Controller!.Edit(model => model.LevelObjectsModel.BridgeCellIndexs.Add(new Vector2I(ends[0], ends[1])));
            played.Host.Step();
            // While the bridge stands, the track at its end counts as undeletable. This proves
            // that there was track to tear, without which the later emptiness would mean nothing.
            Assert.False(RailsModelUtils.GetUndeletable(played.Model.TerrainModel, played.Model.RailsModel, end).IsEmpty);

            // The level opens paused, and the rockfall needs running time to come down.
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
            Game.Controller!.Edit(model =>
            {
                var fallen = model.LevelObjectsModel.Objects[rock];
                // The fall is set off by writing the trigger state straight into the model. The
                // level time is cut to whole seconds, as the field takes an integer.
                fallen.SpecialObjectTriggeredTime.V = (int)model.GeneralModel.LevelTime;
                fallen.SpecialObjectTriggeredIndex.V++;
                fallen.SpecialObjectTriggered.V = true;
            });
            played.Host.StepSeconds(2);
            Assert.True(RailsModelUtils.GetRails(played.Model.TerrainModel, played.Model.RailsModel, end).IsEmpty);
            played.Host.SetFocus(false);
        }

        run.IsRestoreGame = true;
        using var restored = Start(level, run);
        Assert.True(RailsModelUtils.GetRails(restored.Model.TerrainModel, restored.Model.RailsModel, end).IsEmpty);
        // Both halves are needed: the torn end must stay empty while the bridge is still there at
        // x 22, or a restore that lost the bridge would pass as well.
        Assert.False(RailsModelUtils.GetBridgeMask(restored.Model.TerrainModel, restored.Model.RailsModel, new(22, 35)).IsEmpty);
    }

    [Fact]
    public void A_tunnel_runs_through_a_hill_between_two_portals()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        using var played = PlayedLevel.Start(Showcase.Valley().Model, host: host);
        Assert.True(BridgePainter.Tunnels.PlanBridge(played.Model, TestKit.StoneTunnel.Sample, new Vector2I(40, 35)));
        BridgePainter.Tunnels.AcceptBridge();

        // A tunnel counts 2 parts, one portal at each end. The cell checked next, x 42, lies
        // inside the hill between them.
        Assert.Equal(2, BridgeParts(played.Model, tunnel: true));
        Assert.False(RailsModelUtils.GetTunnelMask(played.Model.TerrainModel, played.Model.RailsModel, new(42, 35)).IsEmpty);
    }

    PlayedLevel Start(LevelBuilder level, GameRunParameters run)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = "7";
        return PlayedLevel.Start(level.Model, run, host);
    }

    /// <summary>
    /// Counts the level objects whose parameters mark them as part of a bridge or of a tunnel.
    /// Objects without parameters are skipped. The lookup goes through Game.Controller, so a level
    /// must be running.
    /// </summary>
    static int BridgeParts(KxModel model, bool tunnel = false) =>
        model.LevelObjectsModel.Objects.Values.Count(levelObject =>
            levelObject.GetParameters(Game.Controller!) is { } parameters && (tunnel ? parameters.IsTunnel : parameters.IsBridge));
}
