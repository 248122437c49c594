using Client;
using Shared.Model;
using Shared.Model.Utils;

namespace World;

/// <summary>The flat water of a lake or a flooded crater, in the colour that the object's metadata names.</summary>
public sealed class WaterObject : Component
{
    static readonly Color DefaultColor = new(0.3272059f, 0.57317436f, 0.6544118f);

    /// <summary>Water on level ground is lifted this much clear of it, or the two would flicker through each other from afar.</summary>
    const float FlushLift = 0.03f;

    /// <summary>Levels whose water shows what lies under it.</summary>
    static readonly (string Bundle, int Index)[] ClearWaterLevels = [("dlc4s1", 8), ("dlc4s2", 8), ("dlc4s2", 1), ("dlc4s3", 3)];

    public Material? GrabMatetial { get; init; }

    string? _metaData;

    /// <summary>
    /// Water laid on level ground has no bed under it to be deep against, so it draws a basin of its own: a rounded pool inside its
    /// footprint, deepening from a muddy rim. Water sunk into a dug bed shows the real depth.
    /// </summary>
    public bool IsFlush { get; private set; }

    public void Build(string? metaData)
    {
        _metaData = metaData;
        IsFlush = LiesOnTheGround();
        var view = Owner.Require<MeshView>();
        var parameters = Owner.Get<LevelObject>()?.Parameters;
        var (w, h) = (parameters?.Width ?? 1, parameters?.Height ?? 1);
        var color = (Color32)(ParseHtmlColor(metaData) ?? DefaultColor) with { A = 255 };

        var vertices = new Vector3[(w + 1) * (h + 1)];
        var lift = IsFlush ? FlushLift : 0;
        for (var row = 0; row <= h; row++)
        {
            for (var col = 0; col <= w; col++)
                vertices[row * (w + 1) + col] = new Vector3(col - w / 2f, lift, row - h / 2f);
        }

        var triangles = new int[6 * w * h];
        var next = 0;
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
            {
                var c = row * (w + 1) + col;
                foreach (var index in (ReadOnlySpan<int>)[c, c + w + 1, c + 1, c + 1, c + w + 1, c + w + 2])
                    triangles[next++] = index;
            }
        }

        var mesh = view.Mesh ??= new Mesh();
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Colors = Array.ConvertAll(vertices, _ => color);
        mesh.Normals = Array.ConvertAll(vertices, _ => Vector3.UnitY);
        // Each point's place within the footprint and the footprint's half size, which the water's shader shapes the basin from.
        mesh.Uv0 = IsFlush ? Array.ConvertAll(vertices, vertex => new Vector4(vertex.X, vertex.Z, w / 2f, h / 2f)) : [];
        mesh.Triangles = triangles;
    }

    bool LiesOnTheGround()
    {
        if (!LevelState.IsRunning || Game.Model?.TerrainModel is not { Width.V: > 0 } terrain)
            return false;
        var centre = Owner.Position;
        return centre.Y - TerrainModelUtils.GetMeshHeight(terrain, centre.X, centre.Z) < 0.05f;
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; anything else is no colour.</summary>
    public static Color? ParseHtmlColor(string? text)
    {
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return null;
        if (digits.Length == 6)
            value = value << 8 | 0xFF;
        return new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    protected override void OnStart() => Run(Settle());

    IEnumerable<Wait> Settle()
    {
        yield return Wait.RealSeconds(0.1f);
        if (LiesOnTheGround() != IsFlush)
            Build(_metaData);
        Owner.Position += new Vector3(0, 0.01f, 0);
        var run = LevelLoader.CurrentParameters;
        if (GrabMatetial is not null && ClearWaterLevels.Contains((run.Bundle ?? "", run.LevelIndex)))
            Owner.Require<MeshView>().Material = GrabMatetial;
    }
}
