namespace Server.SpecialMechanics;

/// <summary>"5;6" watches the cities numbered 5 and 6. Each quest they complete sets off the next group, counting from number 1.</summary>
public sealed class QuestCompletionsMechanics : ISpecialMechanic
{
    CityModel[] cities = [];
    LevelObjectModel[][] groups = [];
    int totalQuestCount;
    int completionsHandled;
    bool isRocketLevel;

    public void Reset(KxModel model)
    {
        isRocketLevel = CurrentLevel.Host.HasRocket;
        var numbers = SpecialObjects.ParseNumbers(model.GeneralModel.SpecialMechanicParameters.V);
        var found = numbers?.Select(number => FindCity(model, number)).OfType<CityModel>().ToArray();
        if (found is null || found.Length != numbers?.Length)
        {
            Log.Error("City Id is not set correctly for Quest Completions Mechanics");
            return;
        }

        cities = found;
        totalQuestCount = CountOpenQuests();
        groups = [.. Enumerable.Range(1, totalQuestCount).Select(number => SpecialObjects.Find(model, number)).Where(group => group.Length > 0)];
    }

    public void Restore(KxModel model)
    {
        while (HasUnhandledCompletion())
            HandleCompletion();
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        if (!CurrentLevel.Host.IsRestoring && HasUnhandledCompletion())
            HandleCompletion();
    }

    static CityModel? FindCity(KxModel model, int number) =>
        SpecialObjects.Find(model, number) is [var city, ..] ? model.LevelObjectsModel.Cities.GetValueOrDefault(city.Id.V) : null;

    bool HasUnhandledCompletion() => groups.Length > 0 && totalQuestCount - CountOpenQuests() > completionsHandled;

    /// <summary>On a rocket level, completions beyond the last group set that group off again.</summary>
    void HandleCompletion()
    {
        var group = isRocketLevel ? Math.Min(completionsHandled, groups.Length - 1) : completionsHandled;
        if (group < groups.Length)
            SpecialObjects.SetTriggered(groups[group]);

        completionsHandled++;
    }

    int CountOpenQuests()
    {
        var open = 0;
        foreach (var city in cities)
            open += city.OpenQuestCount;

        return open;
    }
}
