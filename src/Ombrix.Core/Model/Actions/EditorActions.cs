namespace Shared.Actions.LevelEditor;

/// <summary>Changes a recipe. Which array holds the inputs and which the products depends on the kind of station.</summary>
public readonly record struct ChangeProductionRequirementsAction(
    string Id, ResourceType[] Resources, ResourceType[] AdditionalResources) : IAction;

/// <summary>Picks a new seed for the variation of the ground.</summary>
public readonly record struct RandomizeLevelAction : IAction;

public readonly record struct RenameLevelAction(string LevelName) : IAction;

/// <summary>Makes the terrain a square of the given side, with the old one at the given offset in it.</summary>
public readonly record struct ResizeTerrainAction(int Size, int OffsetX, int OffsetY) : IAction;

public readonly record struct SetBuildScheduleAction(int Index, BuildScheduleItem Item) : IAction;

public readonly record struct SetGeneralSettingsAction(
    int InitialTrainCount, int MaximumTrainCount, int InitialTrainEpoch, int MaximumTrainEpoch) : IAction;

public readonly record struct SetQuestAction(string CityId, int Index, int Count, ResourceType ResourceType) : IAction;

/// <summary>Sets the reward factor of a pair of colours, in tenths.</summary>
public readonly record struct SetRewardCoefficientAction(int Mask, int Coefficient) : IAction;

public readonly record struct SetTerrainLevelAction(SetTerrainLevelAction.LevelData[] Level) : IAction
{
    /// <summary>The new level of one corner of the grid.</summary>
    public readonly record struct LevelData(int X, int Y, int Level);
}

public readonly record struct SetTerrainTextureAction(SetTerrainTextureAction.TextureData[] Texture) : IAction
{
    public readonly record struct TextureData(int X, int Y, int TextureIndex);
}

public readonly record struct UpdateBoosterRadiusAction : IAction;
