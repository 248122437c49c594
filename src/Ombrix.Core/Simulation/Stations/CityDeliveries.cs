namespace Server.Updaters;

/// <summary>Serves the quests of the cities around a station, and lets the cities grow on it.</summary>
static class CityDeliveries
{
    /// <summary>How many cells from its station a city may lie, along either axis.</summary>
    const int Reach = 2;

    /// <returns>Whether any quest took cargo. What is left over after that is lost.</returns>
    public static bool AddResourcesToCities(KxModel model, KxController controller, LevelObjectModel station, TrainModel train)
    {
        var nearby = FindNearbyCities(model, controller, station);
        var served = nearby.FindAll(city => city.State.Quests is [var quest, ..] && quest.ResourceType == train.ResourceType.V);

        if (served.Count > 0)
        {
            var taken = ServeQuests(controller, served, train.RewardedVagonsCount.V);
            var paid = TrainArrival.PayForDeliver(controller, model, train, taken, station.Id.V);
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.TrainDelivered, 1);
            foreach (var city in nearby)
                CollectFunds(controller, city, paid);
        }

        LevelOutcome.CheckVictory(model, controller);
        return served.Count > 0;
    }

    static List<City> FindNearbyCities(KxModel model, KxController controller, LevelObjectModel station)
    {
        var objects = model.LevelObjectsModel;
        var stationCells = GetCells(station);
        return
        [
            .. objects.Cities
                .Select(city => new City(objects.Objects[city.Key], city.Value))
                .Where(city => GetCells(city.Building).Any(IsNearStation)),
        ];

        bool IsNearStation(Vector2I cell) => stationCells.Any(own => Math.Abs(own.X - cell.X) <= Reach && Math.Abs(own.Y - cell.Y) <= Reach);

        List<Vector2I> GetCells(LevelObjectModel building) => building.GetParameters(controller) is { } parameters
            ? LevelObjectModelUtils.GetAffectedCells(building, parameters, model.TerrainModel)
            : [];
    }

    /// <summary>Each city in turn takes what its first quest still needs, and no more.</summary>
    static int ServeQuests(KxController controller, List<City> cities, int cars)
    {
        var remaining = cars;
        foreach (var city in cities)
        {
            var quest = city.State.Quests[0];
            if (remaining < quest.Count)
            {
                city.State.Quests[0] = quest with { Count = quest.Count - remaining };
                return cars;
            }

            remaining -= quest.Count;
            city.State.Quests.RemoveAt(0);
            if (GetGrowth(controller, city) is { UpgadeWithQuestDone: true })
                CityGrowth.Upgrade(controller, city.Building, isRestore: false);
            if (remaining == 0)
                break;
        }

        return cars - remaining;
    }

    /// <summary>Every city near the station collects the whole payment, served or not.</summary>
    static void CollectFunds(KxController controller, City city, int paid)
    {
        if (GetGrowth(controller, city) is not { } growth)
            return;

        var funds = city.State.Funds;
        funds.V += paid;
        if (!growth.UpgadeWithQuestDone && funds.V >= growth.UpgradeCost && CityGrowth.Upgrade(controller, city.Building, isRestore: false))
            funds.V -= growth.UpgradeCost;
    }

    static CityObjectParameters? GetGrowth(KxController controller, City city) =>
        controller.Configuration.CityObjectParameters.GetValueOrDefault(city.Building.PrefabId.V);

    readonly record struct City(LevelObjectModel Building, CityModel State);
}
