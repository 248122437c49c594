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
    public readonly ListModelProperty<int> Levels = new(new int[(DefaultWidth + 1) * (DefaultHeight + 1)]);
    public readonly ListModelProperty<int> TextureIndices = new(new int[DefaultWidth * DefaultHeight]);
    public readonly ModelProperty<int> RandomSeed = new();

    public TerrainModel() { }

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
