using Brask.Types;
using Shared.Model;
using Shared.Model.Utils;

namespace Client.Runtime.Utils;

/// <summary>Reads the planned rails of the level that is being played.</summary>
public static class RailsRuntimeUtils
{
    static RailsRuntimeUtils() => ProcessState.OnReset(() => (CurrentBuildingPrice, CurrentRailsDestructionsPrice) = (0, 0));

    /// <summary>The price of the plan as last computed, demolition fees included.</summary>
    public static int CurrentBuildingPrice { get; private set; }

    /// <summary>The demolition fees within <see cref="CurrentBuildingPrice"/>, which the demolitions charge themselves.</summary>
    public static int CurrentRailsDestructionsPrice { get; private set; }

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
