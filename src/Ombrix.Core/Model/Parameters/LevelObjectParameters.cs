using System.Globalization;

namespace Shared.Model;

/// <summary>What all objects of one template have in common.</summary>
public sealed class LevelObjectParameters
{
    const int RequiredItems = 12;

    public LevelObjectParameters() { }

    /// <summary>Reads the text that <see cref="ToString"/> writes. Its last two items are optional.</summary>
    public LevelObjectParameters(string text)
    {
        var items = text.Split('|');
        if (items.Length < RequiredItems)
            throw new FormatException($"Object parameters need {RequiredItems} items, but there are {items.Length}.");

        Width = int.Parse(items[0], CultureInfo.InvariantCulture);
        Height = int.Parse(items[1], CultureInfo.InvariantCulture);
        PlacementTolerance = float.Parse(items[2], CultureInfo.InvariantCulture);
        FreeRotation = bool.Parse(items[3]);
        IsPermanent = bool.Parse(items[4]);
        DoNotBlockDeletion = bool.Parse(items[5]);
        IsImmutable = bool.Parse(items[6]);
        DestroyFee = int.Parse(items[7], CultureInfo.InvariantCulture);
        IsBridge = bool.Parse(items[8]);
        IsTunnel = bool.Parse(items[9]);
        RailsRestrictedUderSurface = bool.Parse(items[10]);
        Type = (LevelObjectType)int.Parse(items[11], CultureInfo.InvariantCulture);
        Internal = items.Length > 12 && bool.Parse(items[12]);
        NonScaleable = items.Length > 13 && bool.Parse(items[13]);
    }

    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>The share of its footprint by which the object may stand off the middle of its cells.</summary>
    public float PlacementTolerance { get; set; }

    public bool FreeRotation { get; set; }
    public bool IsPermanent { get; set; }

    /// <summary>Rails may cross the object although it is permanent.</summary>
    public bool DoNotBlockDeletion { get; set; }

    public bool IsImmutable { get; set; }
    public int DestroyFee { get; set; }
    public bool IsBridge { get; set; }
    public bool IsTunnel { get; set; }

    /// <summary>The object is water: the cells below its surface are flooded.</summary>
    public bool RailsRestrictedUderSurface { get; set; }

    public LevelObjectType Type { get; set; }

    /// <summary>Hidden from the editor's palette.</summary>
    public bool Internal { get; set; }

    public bool NonScaleable { get; set; }
    public MetaKey MetaKey { get; set; }

    public bool IsPermanentChecked(LevelObjectModel levelObject) => levelObject.CustomSettings.V ? levelObject.IsPermanent.V : IsPermanent;

    public bool DoNotBlockDeletionChecked(LevelObjectModel levelObject) =>
        levelObject.CustomSettings.V ? levelObject.DoNotBlockDeletion.V : DoNotBlockDeletion;

    /// <summary>A permanent object that blocks deletion keeps the rails off its cells.</summary>
    public bool BlocksRails(LevelObjectModel levelObject) => IsPermanentChecked(levelObject) && !DoNotBlockDeletionChecked(levelObject);

    public int DestroyFeeChecked(LevelObjectModel levelObject) => levelObject.CustomSettings.V ? levelObject.DestroyFee.V : DestroyFee;

    /// <summary>The footprint along the grid's axes. A quarter turn swaps them, unless the object turns freely.</summary>
    public Vector2I GetExtents(float rotation) => !FreeRotation && rotation is 90 or 270 ? new(Height, Width) : new(Width, Height);

    public override string ToString() => string.Join(
        '|',
        Width, Height, PlacementTolerance.ToString(CultureInfo.InvariantCulture), FreeRotation, IsPermanent, DoNotBlockDeletion,
        IsImmutable, DestroyFee, IsBridge, IsTunnel, RailsRestrictedUderSurface, (int)Type, Internal, NonScaleable);
}
