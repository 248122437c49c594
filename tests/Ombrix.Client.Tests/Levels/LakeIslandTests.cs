using Client;
using Ombrix.Levels;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;
using World;

namespace Ombrix.Client.Tests.Levels;

/// <summary>Ground that rises out of a lake that the level tool draws, played with the game's own templates.</summary>
public sealed class LakeIslandTests : IDisposable
{
    const string Level = """
        # An island rises in the lake.
        name: Level0
        icon: log_yard
        stars: [300, 200, 100]
        land:
          - { kind: plateau, from: [0, 0], to: [71, 71], level: 3 }
          - { kind: lake, at: [36, 36], radius: 5 }
        mechanic: { type: Activators, parameters: "3" }
        specials:
          - { name: isle, kind: rising_island, at: [36, 36], number: 1, argument: "3;4;4" }
        stations:
          - { name: camp, kind: log_yard, at: [20, 20], rotation: 90, stock: 3 }
          - { name: halt, kind: halt_timber, at: [50, 20], rotation: 270 }
        cities:
          - { name: village, kind: city_timber_1, at: [53, 20], quests: [{ cargo: Logs, count: 2 }] }
        """;

    readonly string folder = Directory.CreateTempSubdirectory("ombrix-island-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The island lifts the bed, the corners at or below its own; the corners of the water's edge stay a level lower. The cells of the
    // south and west rim have their own corner on that edge, and stayed shut with their water rising as the ground under it did.
    [Fact]
    public void An_island_raised_to_its_shore_opens_the_whole_lake_to_the_rails_and_the_water_keeps_its_height()
    {
        var file = Path.Combine(folder, "00-island.yaml");
        File.WriteAllText(file, Level);
        var model = LevelWriter.Model(file, SeasonBuilder.Level(file));
        var lake = model.LevelObjectsModel.Objects.Values.Where(static item => item.PrefabId.V is "lake" or "long_lake" or "pond" or "pool")
            .Select(static item => item.Id.V).ToList();
        using var templates = PlayedLevel.WithGameTemplates();
        using var played = PlayedLevel.Start(model);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        played.Host.Step(3);
        var objects = played.Model.LevelObjectsModel.Objects;
        var water = lake.ToDictionary(id => id, id => Height(played, id));
        var cells = lake.SelectMany(id => LevelObjectModelUtils.GetAffectedCellIndices(objects[id], objects[id].GetParameters(Game.Controller!)!, played.Model.TerrainModel)).ToList();
        Assert.All(cells, static index => Assert.True(GameCaches.IsNotBuildable(index)));

        played.Host.StepUntil(() => played.Model.GeneralModel.LevelTime >= 12, 120);

        var shut = cells.Where(GameCaches.IsNotBuildable).Select(static index => (index % 72, index / 72)).ToList();
        Assert.Equal([], shut);
        Assert.Equal(water, lake.ToDictionary(id => id, id => Height(played, id)));
    }

    static float Height(PlayedLevel played, string id)
    {
        var levelObject = played.Model.LevelObjectsModel.Objects[id];
        var parameters = levelObject.GetParameters(Game.Controller!)!;
        return LevelObjectModelUtils.GetPosition(played.Model.TerrainModel, parameters, levelObject.Cell.V, levelObject.Rotation.V, levelObject.Offset.V).Y;
    }
}
