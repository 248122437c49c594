namespace Server.SpecialMechanics;

/// <summary>A city numbered 10 sets off the objects numbered 11 with its first completed quest, 12 with its second, and so on.</summary>
public sealed class QuestLinkMechanics : ISpecialMechanic
{
    LevelObjectModel[] targets = [];
    QuestCounter[] cities = [];

    public void Reset(KxModel model)
    {
        var objects = model.LevelObjectsModel;
        targets = [.. objects.Objects.Values.Where(levelObject => levelObject.SpecialObjectId.V != 0)];
        cities = [.. targets.Where(city => objects.Cities.ContainsKey(city.Id.V)).Select(city => new QuestCounter(city, objects.Cities[city.Id.V]))];
    }

    /// <summary>The counters catch up by themselves, one completion a tick.</summary>
    public void Restore(KxModel model)
    {
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        foreach (var city in cities)
        {
            if (city.TakeCompletion() is { } number)
                SetOff(number);
        }
    }

    void SetOff(int number) =>
        SpecialObjects.SetTriggered(targets.Where(target => target.SpecialObjectId.V == number && !target.SpecialObjectTriggered.V));

    sealed class QuestCounter(LevelObjectModel building, CityModel city)
    {
        /// <summary>Completions handled so far.</summary>
        public int Index { get; private set; }

        /// <summary>The city's open quests, as far as completions have been handled.</summary>
        public int NumQuests { get; private set; } = city.OpenQuestCount;

        public CityModel City => city;

        /// <returns>The number that the next unhandled completion sets off, if there is one.</returns>
        public int? TakeCompletion()
        {
            if (City.OpenQuestCount == NumQuests)
                return null;

            NumQuests--;
            Index++;
            return building.SpecialObjectId.V + Index;
        }
    }
}
