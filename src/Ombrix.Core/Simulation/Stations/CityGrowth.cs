/*
 * Looks up all it needs before it changes anything, so a false result leaves the city, its upgrade
 * index and the buildable cells as they were.
 */
namespace Server.Updaters;

/// <summary>Replaces a city by its next stage, centred where the old one stood.</summary>
static class CityGrowth
{
    public static bool Upgrade(KxController controller, LevelObjectModel city, bool isRestore)
    {
        var configuration = controller.Configuration;
        if (!configuration.CityUpgrades.TryGetValue(city.PrefabId.V, out var nextStage)
            || !configuration.LevelObjectParameters.TryGetValue(nextStage, out var next)
            || city.GetParameters(controller) is not { } old)
            return false;

        if (!isRestore)
            city.CityUpgradeIndex.V++;

        var terrain = controller.Model.TerrainModel;
        // Must come before the prefab and cell change, while the city still describes its old
        // footprint.
        LevelObjectModelUtils.GetAffectedCellIndices(city, old, terrain).ForEach(GameCaches.SetBuildable);

        // Growing from 2 to 5 wide gives -3: the cell moves by -1 and the offset by -0.5, together
        // the -1.5 that keeps the centre.
        var shrinkage = new Vector2I(old.Width - next.Width, old.Height - next.Height);
        city.SetPrefabId(nextStage);
        city.Cell.V += shrinkage / 2;
        city.Offset.V += new Vector3(shrinkage.X % 2, 0, shrinkage.Y % 2) * 0.5f;

        LevelObjectModelUtils.GetAffectedCellIndices(city, next, terrain).ForEach(GameCaches.SetNotBuildable);
        return true;
    }
}
