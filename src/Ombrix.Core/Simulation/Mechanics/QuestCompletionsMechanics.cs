using System.Globalization;

namespace Server.SpecialMechanics;

/// <summary>"5;6" watches the cities numbered 5 and 6. Each quest they complete sets off the next group, counting from number 1.</summary>
public sealed class QuestCompletionsMechanics : ISpecialMechanic
{
    int totalQuestCount;
    int lastQuestCount;
    CityModel[] cityModels = [];
    List<LevelObjectModel[]> targetLevelObjects = [];
    bool rocketLevel;

    /// <summary>The level's scene showed a rocket when the mechanic was set up.</summary>
    public bool IsRocketLevel => rocketLevel;

    public void Reset(KxModel model)
    {
        rocketLevel = CurrentLevel.Host.HasRocket;
        try
        {
            var cities = (model.GeneralModel.SpecialMechanicParameters.V ?? "").Split(';')
                .Select(piece => FindCity(model, int.Parse(piece, CultureInfo.InvariantCulture))).ToArray();
            var total = CountOpenQuests(cities);
            targetLevelObjects = [.. Enumerable.Range(1, total).Select(number => SpecialObjects.Find(model, number)).Where(group => group.Length > 0)];
            (cityModels, totalQuestCount, lastQuestCount) = (cities, total, total);
        }
        catch (Exception error) when (error is FormatException or OverflowException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Exception(error);
            Log.Error("City Id is not set correctly for Quest Completions Mechanics");
        }
    }

    public void Restore(KxModel model)
    {
        if (!IsSetUp)
            return;
        while (lastQuestCount > CountOpenQuests(cityModels))
            HandleCompletion();
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        if (!CurrentLevel.Host.IsRestoring && IsSetUp && CountOpenQuests(cityModels) != lastQuestCount)
            HandleCompletion();
    }

    bool IsSetUp => cityModels.Length > 0 && targetLevelObjects.Count > 0;

    /// <exception cref="InvalidOperationException">No object carries the number.</exception>
    /// <exception cref="KeyNotFoundException">The first object with the number is no city.</exception>
    static CityModel FindCity(KxModel model, int number)
    {
        var city = model.LevelObjectsModel.Objects.Values.First(levelObject => levelObject.SpecialObjectId.V == number);
        return model.LevelObjectsModel.Cities[city.Id.V];
    }

    /// <summary>On a rocket level, completions beyond the last group set that group off again.</summary>
    void HandleCompletion()
    {
        var index = totalQuestCount - lastQuestCount;
        if (rocketLevel)
            index = Math.Clamp(index, 0, targetLevelObjects.Count - 1);
        if (index >= 0 && index < targetLevelObjects.Count)
            SpecialObjects.SetTriggered(targetLevelObjects[index]);

        lastQuestCount--;
    }

    static int CountOpenQuests(CityModel[] cities)
    {
        var open = 0;
        foreach (var city in cities)
            open += city.OpenQuestCount;

        return open;
    }
}
