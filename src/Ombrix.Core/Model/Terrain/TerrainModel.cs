namespace Shared.Model;

/// <summary>The ground: a level at each corner of the grid, and a texture in each cell.</summary>
public sealed class TerrainModel : ComplexModelProperty
{
    public const int DefaultWidth = 72;
    public const int DefaultHeight = 72;

    /// <summary>One level in world units.</summary>
    public const float LevelHeight = 0.5f;

    public readonly ModelProperty<int> Width = new(DefaultWidth);
    public readonly ModelProperty<int> Height = new(DefaultHeight);
    public readonly ListModelProperty<int> Levels = new();
    public readonly ListModelProperty<int> TextureIndices = new();
    public readonly ModelProperty<int> RandomSeed = new();

    // The grid-sized lists are filled here and not where they are declared, so that a read does not build them only to drop them.
    public TerrainModel()
    {
        Levels.Value = [.. new int[(DefaultWidth + 1) * (DefaultHeight + 1)]];
        TextureIndices.Value = [.. new int[DefaultWidth * DefaultHeight]];
    }

    public TerrainModel(BinaryReader reader) : base(reader) { }

    public void Set(TerrainModel other)
    {
        if (Width.V != other.Width.V)
            Width.V = other.Width.V;

        Height.V = other.Height.V;
        KxModel.SetList(Levels, other.Levels);
        KxModel.SetList(TextureIndices, other.TextureIndices);
        RandomSeed.V = other.RandomSeed.V;
    }
}
