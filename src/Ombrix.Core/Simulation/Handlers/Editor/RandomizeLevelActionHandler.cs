namespace Server.ActionHandlers;

/// <summary>Takes the time as the new seed of the ground.</summary>
public sealed class RandomizeLevelActionHandler : KxActionHandler<RandomizeLevelAction>
{
    protected override void Handle(KxModel model, RandomizeLevelAction action, KxController controller) =>
        model.TerrainModel.RandomSeed.V = (int)MathF.Round(Clock.Now * 1000);
}
