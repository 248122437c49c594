namespace Ombrix.Content;

/// <summary>The surfaces of the landscape.</summary>
public static class LandMaterials
{
    const string Grid = "Grid";

    static LandMaterials() => ProcessState.OnReset(() => ShowGrid = false);

    /// <summary>Reads the middle of a swatch from the first UV set, and the place on the ground from the second.</summary>
    public static Material Terrain { get; } = new("terrain") { Name = nameof(Terrain), Texture = GroundAtlas.Texture, Order = 1 };

    /// <summary>Takes its colour from the vertices, and grows lighter where the ground below comes close.</summary>
    public static Material Water { get; } = WaterOf(nameof(Water), clarity: 0);

    /// <summary>Water that shows much of what is sunk in it.</summary>
    public static Material ClearWater { get; } = WaterOf(nameof(ClearWater), clarity: 0.35f);

    public static Material Lava { get; } = new("lava") { Name = nameof(Lava) };

    public static Material CellHighlights { get; } = new("highlight", RenderPass.Translucent)
    {
        Name = nameof(CellHighlights),
        Texture = HighlightTiles.Texture,
        TwoSided = true,
        Order = -1,
    };

    /// <summary>Whether the terrain shows faint lines between its cells.</summary>
    public static bool ShowGrid
    {
        get => Terrain.Parameters.GetValueOrDefault(Grid).X > 0;
        set => Terrain.Parameters[Grid] = new Vector4(value ? 1 : 0);
    }

    static Material WaterOf(string name, float clarity) =>
        new("water", RenderPass.Translucent) { Name = name, Order = -2, Parameters = { ["Clarity"] = new Vector4(clarity) } };
}
