using Brask.Types;
using Shared.Model.Utils;
using Shared.Model;

namespace Client.Runtime.Utils;

/// <summary>Reads the planned rails of the level that is being played.</summary>
public static class RailsRuntimeUtils
{
    static RailsRuntimeUtils() => ProcessState.OnReset(() => (CurrentBuildingPrice, CurrentRailsDestructionsPrice) = (0, 0));

    /// <summary>The price of the plan as last computed, demolition fees included.</summary>
    public static int CurrentBuildingPrice { get; private set; }

    /// <summary>The demolition fees within <see cref="CurrentBuildingPrice"/>, which the demolitions charge themselves.</summary>
    public static int CurrentRailsDestructionsPrice { get; private set; }

    public static void UpdateBuildPrice()
    {
        CurrentBuildingPrice = GetCurrentBuildingPrice(out var destructions);
        CurrentRailsDestructionsPrice = destructions;
    }

    /// <summary>The rails, the span and the demolition fees of the objects in the way.</summary>
    public static int GetCurrentBuildingPrice(out int destructions)
    {
        destructions = 0;
        var runtime = Game.Runtime;
        if (runtime.RailsRuntime.CurrentPath is not { } path)
            return 0;

        var model = Game.Model;
        var (terrain, rails) = (model.TerrainModel, model.RailsModel);
        var cost = Game.Settings.RailsCost;
        var railsPart = 0;
        // A path that crosses itself passes its crossing twice, but lays it once.
        foreach (var cell in path.Distinct())
        {
            var (built, planned) = (RailsModelUtils.GetRails(terrain, rails, cell), GetBuildingRails(runtime.RailsRuntime, cell, terrain));
            if ((built | planned) != built && !RailsModelUtils.ShouldReplaceRails(terrain, rails, cell, built, planned))
                railsPart += cost;
        }

        destructions = FeesInTheWay(model, path, runtime.InterfaceRuntime.IsBuildingTunnel);
        var spanPart = SpanPrice(model, runtime.InterfaceRuntime.IsBuildingBridge);
        if (spanPart > 0)
            railsPart = 2 * cost;
        return railsPart + spanPart + destructions;
    }

    // A tunnel passes under whatever stands on its middle cells.
    static int FeesInTheWay(KxModel model, IReadOnlyList<Vector2I> path, bool tunnel)
    {
        var count = path.Count;
        var inTheWay = tunnel && count > 4 ? [path[0], path[1], path[count - 2], path[count - 1]] : path;
        var controller = Game.Controller!;
        return LevelObjectModelUtils.GetObjectsOnCells(model, controller, inTheWay)
            .Where(levelObject => levelObject.GetParameters(controller) is { } parameters
                && !parameters.IsBridge && !(parameters.IsPermanentChecked(levelObject) && parameters.DoNotBlockDeletionChecked(levelObject)))
            .Sum(levelObject => Game.Prefabs.FindLevelObject(levelObject.PrefabId.V)?.Sample.Parameters.DestroyFeeChecked(levelObject) ?? 0);
    }

    static int SpanPrice(KxModel model, bool bridgeTool)
    {
        var length = Utilities.BridgePainter.Length;
        if (length <= 0)
            return 0;
        var general = model.GeneralModel;
        var kind = Game.Prefabs.FindBridgeObject(bridgeTool ? general.BridgeId.V : general.TunnelId.V, isTunnel: !bridgeTool);
        return (kind?.Sample.PricePerCell ?? 0) * (length - 2);
    }

    public static DirectionMask GetBuildingRails(RailsRuntime runtime, Vector2I cell, TerrainModel terrainModel) =>
        TerrainModelUtils.GetCellIndex(terrainModel, cell) is >= 0 and var index && index < runtime.BuildingRails.Length
            ? runtime.BuildingRails[index]
            : DirectionMask.Empty;

    public static DirectionMask GetBuildingRails(Vector2I cell, TerrainModel terrainModel) =>
        GetBuildingRails(Game.Runtime.RailsRuntime, cell, terrainModel);

    /// <summary>The built rails of the cell together with the planned ones.</summary>
    public static DirectionMask GetMergedRails(Vector2I cell, RailsModel railsModel, TerrainModel terrainModel) =>
        RailsModelUtils.GetRails(terrainModel, railsModel, cell) | GetBuildingRails(cell, terrainModel);
}
