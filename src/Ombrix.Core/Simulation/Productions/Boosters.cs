namespace Server.Updaters;

/// <summary>Spreads the effect of a booster over the productions around it.</summary>
static class Boosters
{
    /// <summary>Adds to the boost of every other production in reach, measured between anchor cells, and marks it as boostable.</summary>
    public static void ChangeBoostedInArea(string boosterProductionId, int delta, KxModel model)
    {
        var objects = model.LevelObjectsModel;
        var center = objects.Objects[boosterProductionId].Cell.V;
        var radius = objects.Productions[boosterProductionId].Radius.V;

        foreach (var (id, production) in objects.Productions)
        {
            if (id == boosterProductionId || !objects.Objects.TryGetValue(id, out var other) || (other.Cell.V - center).Magnitude > radius)
                continue;

            production.Boostable.V = true;
            production.BoostValue.V += delta;
            UserStat.BoosterUsed |= delta > 0;
        }
    }
}
