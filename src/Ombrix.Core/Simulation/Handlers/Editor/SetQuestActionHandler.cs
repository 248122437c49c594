namespace Server.ActionHandlers;

/// <summary>Writes one quest of a city. A count of zero removes a quest that had one.</summary>
public sealed class SetQuestActionHandler : KxActionHandler<SetQuestAction>
{
    protected override void Handle(KxModel model, SetQuestAction action, KxController controller)
    {
        var quests = model.LevelObjectsModel.Cities[action.CityId].Quests;
        while (quests.Count <= action.Index)
            quests.Add(default);

        if (action.Count <= 0 && quests[action.Index].Count > 0)
            quests.RemoveAt(action.Index);
        else
            quests[action.Index] = new CityQuest(action.ResourceType, action.Count);
    }
}
