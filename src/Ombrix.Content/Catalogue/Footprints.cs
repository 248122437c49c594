namespace Ombrix.Content.Catalogue;

/// <summary>Short ways of writing the records of the tables.</summary>
static class Footprints
{
    /// <summary>A kind that stays where it is put, takes quarter turns and costs its fee to clear.</summary>
    public static LevelObjectParameters Building(int width, int height, int fee) =>
        new() { Width = width, Height = height, DestroyFee = fee, PlacementTolerance = 0.25f };

    /// <summary>
    /// Cannot be cleared, so it has no fee, and track cannot be laid over it. Stations, productions and cities are such, so that a
    /// stroke of track goes round them; a level may make one of them clearable through the object's own settings.
    /// </summary>
    public static LevelObjectParameters Fixed(int width, int height) =>
        new() { Width = width, Height = height, IsPermanent = true, PlacementTolerance = 0.25f };

    /// <summary>Dressing that a designer turns and scales freely.</summary>
    public static LevelObjectParameters Loose(int width, int height, int fee, LevelObjectType type = LevelObjectType.Other) =>
        new() { Width = width, Height = height, DestroyFee = fee, FreeRotation = true, PlacementTolerance = 0.5f, Type = type };

    /// <summary>Dressing that trains can never pass: the player builds round it.</summary>
    public static LevelObjectParameters Landmark(int width, int height) =>
        new() { Width = width, Height = height, IsPermanent = true, FreeRotation = true, PlacementTolerance = 0.5f };

    /// <summary>Shown only when the rules put it somewhere: hidden from the palette.</summary>
    public static LevelObjectParameters Internal(this LevelObjectParameters parameters)
    {
        parameters.Internal = true;
        return parameters;
    }

    /// <summary>Lets a designer turn it to any angle.</summary>
    public static LevelObjectParameters Turning(this LevelObjectParameters parameters)
    {
        parameters.FreeRotation = true;
        return parameters;
    }

    public static LevelObjectParameters Unscaled(this LevelObjectParameters parameters)
    {
        parameters.NonScaleable = true;
        return parameters;
    }
}
