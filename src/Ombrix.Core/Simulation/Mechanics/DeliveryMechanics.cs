/*
 * Sorts the numbered objects once in Reset and then walks through them with nextObject, one per
 * call to Delivery. The position is also written to each object set off, which lets Restore pick
 * up the count from the model. Reset must run first, as Restore and Delivery work on its array.
 */
namespace Server.SpecialMechanics;

/// <summary>Each delivery to the station numbered 1 sets off one more of the objects with higher numbers, lowest first.</summary>
public class DeliveryMechanics : ISpecialMechanic
{
    const int StationNumber = 1;

    LevelObjectModel[] levelObjectsToActivate = [];
    int nextObject;

    public void Reset(KxModel model)
    {
        nextObject = 0;
        // The sort is stable, so objects sharing a number keep the model's order and still take
        // one delivery each.
        levelObjectsToActivate =
        [
            .. model.LevelObjectsModel.Objects.Values
                .Where(levelObject => levelObject.SpecialObjectId.V > StationNumber)
                .OrderBy(levelObject => levelObject.SpecialObjectId.V),
        ];
    }

    public void Restore(KxModel model)
    {
        foreach (var levelObject in levelObjectsToActivate)
        {
            if (levelObject.SpecialObjectTriggeredNextIndex.V <= 0 || levelObject.SpecialObjectTriggered.V)
                continue;

            levelObject.SpecialObjectTriggered.V = true;
            nextObject = levelObject.SpecialObjectTriggeredNextIndex.V;
        }
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
    }

    public virtual void Delivery(LevelObjectModel stationModel, ResourceType resourceType)
    {
        if (stationModel.SpecialObjectId.V != StationNumber || nextObject >= levelObjectsToActivate.Length)
            return;

        var levelObject = levelObjectsToActivate[nextObject++];
        levelObject.SpecialObjectTriggered.V = true;
        // Stores the position after this object: the first gets 1, the second 2, and zero means
        // not set off by a delivery.
        levelObject.SpecialObjectTriggeredNextIndex.V = nextObject;
    }
}
