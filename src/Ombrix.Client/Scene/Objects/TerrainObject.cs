/*
 * Turns a rectangle of terrain cells into one mesh that is both drawn and used for collision. The
 * chunk's place and size must be set before Rebuild, which seeds the generator, sizes the arrays
 * and walks the cells row by row. BuildCell works out nine points for a cell, moves them outward
 * on the grid's border and sends eight triangles through Quarter to BuildTriangle, which appends
 * them at the shared cursor _written. The random draws come in a fixed order, so adding, skipping
 * or moving one changes the cells after it.
 */
using Brask.Scene.Types;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;

namespace World;

/// <summary>
/// One chunk of the ground. Each cell is eight flat-shaded triangles round its centre, with a random diagonal in each quarter and
/// textures mixed with its neighbours'; the cells on the grid's border are stretched outward so that the land goes on beyond it. No
/// vertex is shared, so every triangle carries its own normal and the land reads as cut facets.
/// </summary>
public sealed class TerrainObject : CachedComponentsBehaviour
{
    public const string LayerName = "Terrain";
    public const int TexturesCountX = 8;
    public const int TexturesCountY = 8;
    const int VerticesPerCell = 24;
    const int LastTexture = TexturesCountX * TexturesCountY - 1;

    static readonly Vector4[] AtlasTiles = MakeAtlasTiles();

    readonly Randomizer _rnd = new();

    MeshView? _view => field ??= Owner.Get<MeshView>();

    MeshCollider? _collider => field ??= Owner.Get<MeshCollider>();

    Mesh? _mesh;
    Vector3[] _vertices = [];
    Vector3[] _normals = [];
    Vector4[] _uvs0 = [];
    Vector4[] _uvs1 = [];
    int[] _triangles = [];
    /// <summary>
    /// The next free slot in the four vertex arrays. Rebuild resets it, BuildTriangle advances it
    /// by three, and it ends exactly at the length that PrepareCaches gave them.
    /// </summary>
    int _written;

    public static int Layer => Layers.Named(LayerName);

    public static int LayerMask => 1 << Layer;

    public int ChunkX { get; set; }
    public int ChunkY { get; set; }
    public int ChunkWidth { get; set; }
    public int ChunkHeigh { get; set; }

    public Mesh? Mesh => _mesh;

    public Material? Material => _view?.Material;

    public void Rebuild(TerrainModel terrainModel)
    {
        Owner.Position = new Vector3(ChunkX, 0, ChunkY);
        _rnd.Seed = terrainModel.RandomSeed.V;
        PrepareCaches();

        _written = 0;
        for (var y = ChunkY; y < ChunkY + ChunkHeigh; y++)
        {
            for (var x = ChunkX; x < ChunkX + ChunkWidth; x++)
                BuildCell(terrainModel, x, y);
        }

        // One mesh serves all rebuilds. It is emptied first, so that arrays of a new length do not
        // meet the old triangle list.
        _mesh ??= new Mesh();
        _mesh.Clear();
        (_mesh.Vertices, _mesh.Normals, _mesh.Uv0, _mesh.Uv1, _mesh.Triangles) = (_vertices, _normals, _uvs0, _uvs1, _triangles);
        if (_view is not null)
            _view.Mesh = _mesh;
        if (_collider is not null)
        {
            // The collider already holds this same mesh instance after the first rebuild, so
            // passing through null makes the second assignment a real change.
            _collider.Mesh = null;
            _collider.Mesh = _mesh;
        }

        Owner.GetBelow<GroundCover>()?.Rebuild(terrainModel, ChunkX, ChunkY, ChunkWidth, ChunkHeigh);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Owner.Layer = Layer;
    }

    static Vector4[] MakeAtlasTiles()
    {
        var tiles = new Vector4[TexturesCountX * TexturesCountY];
        // The middle of tile t, counted row by row: tile 9 is column 1, row 1, which gives (1.5 /
        // 8, 1.5 / 8) = (0.1875, 0.1875).
        for (var t = 0; t < tiles.Length; t++)
            tiles[t] = new Vector4((t % TexturesCountX + 0.5f) / TexturesCountX, (t / TexturesCountX + 0.5f) / TexturesCountY, 0, 0);
        return tiles;
    }

    void PrepareCaches()
    {
        var length = ChunkWidth * ChunkHeigh * VerticesPerCell;
        // The arrays are kept while the chunk's size stays the same. They need no clearing,
        // because the cells overwrite every slot.
        if (_vertices.Length != length)
            (_vertices, _normals, _uvs0, _uvs1) = (new Vector3[length], new Vector3[length], new Vector4[length], new Vector4[length]);
        // With no vertex shared, index i simply names vertex i, so the list depends on the length
        // alone.
        if (_triangles.Length != length)
            _triangles = [.. Enumerable.Range(0, length)];
    }

    void BuildCell(TerrainModel terrain, int x, int y)
    {
        var (width, height) = (terrain.Width.V, terrain.Height.V);
        var (l00, l10) = (TerrainModelUtils.GetLevel(terrain, x, y), TerrainModelUtils.GetLevel(terrain, x + 1, y));
        var (l01, l11) = (TerrainModelUtils.GetLevel(terrain, x, y + 1), TerrainModelUtils.GetLevel(terrain, x + 1, y + 1));
        var (sw, se, nw, ne) = (Height(l00), Height(l10), Height(l01), Height(l11));
        // The middle lies halfway between the lowest and highest corner, not at the mean of all
        // four: levels 0, 0, 0 and 2 give 1, not 0.5. TerrainAlignedMesh.GroundUnder uses the same
        // rule to keep track on the ground, so the two must agree.
        var centre = (Math.Min(Math.Min(l00, l10), Math.Min(l01, l11)) + Math.Max(Math.Max(l00, l10), Math.Max(l01, l11))) / 2f
            * TerrainModel.LevelHeight;

        var p = new Points
        {
            SW = new(x, sw, y),
            SE = new(x + 1, se, y),
            NW = new(x, nw, y + 1),
            NE = new(x + 1, ne, y + 1),
            S = new(x + 0.5f, (sw + se) / 2, y),
            W = new(x, (sw + nw) / 2, y + 0.5f),
            E = new(x + 1, (se + ne) / 2, y + 0.5f),
            N = new(x + 0.5f, (nw + ne) / 2, y + 1),
            C = new(x + 0.5f, centre, y + 0.5f),
        };
        // The points move before any triangle is built, so normals and the second UV set follow
        // the stretched shape.
        Stretch(ref p, x, y, width, height);

        var own = Texture(terrain, x, y);
        var (east, north, northEast) = (Texture(terrain, x + 1, y), Texture(terrain, x, y + 1), Texture(terrain, x + 1, y + 1));

        // The south-west quarter uses only this cell's texture, so the draw decides just the cut:
        // west to south, or corner to centre. All the point lists here run in the order that makes
        // FlatNormal point upward.
        if (_rnd.NextInt(2) == 1)
            Quarter(p.SW, p.W, p.S, own, p.S, p.W, p.C, own);
        else
            Quarter(p.SW, p.C, p.S, own, p.SW, p.W, p.C, own);

        Corner(east, (p.S, p.C, p.SE, p.SE, p.C, p.E), (p.S, p.E, p.SE, p.S, p.C, p.E));
        Corner(north, (p.W, p.NW, p.C, p.C, p.NW, p.N), (p.W, p.N, p.C, p.W, p.NW, p.N));
        Corner(northEast, (p.C, p.N, p.E, p.E, p.N, p.NE), (p.C, p.NE, p.E, p.C, p.N, p.NE));

        // A quarter bordering a neighbour: the cut is chosen first, then each of its two triangles takes this cell's or the neighbour's texture.
        void Corner(int neighbour, (Vector3 A1, Vector3 B1, Vector3 C1, Vector3 A2, Vector3 B2, Vector3 C2) diagonal,
            (Vector3 A1, Vector3 B1, Vector3 C1, Vector3 A2, Vector3 B2, Vector3 C2) straight)
        {
            // Three draws are made even when both textures are equal, so repainting a cell leaves
            // the cuts of later cells as they were.
            var cut = _rnd.NextInt(2);
            var (t1, t2) = (Pick(own, neighbour), Pick(own, neighbour));
            var q = cut == 1 ? diagonal : straight;
            Quarter(q.A1, q.B1, q.C1, t1, q.A2, q.B2, q.C2, t2);
        }

        static float Height(int level) => level * TerrainModel.LevelHeight;
    }

    int Pick(int own, int neighbour) => _rnd.NextInt(2) == 1 ? own : neighbour;

    // The atlas has 64 tiles; a stored index beyond them shows the last one rather than reading outside it.
    static int Texture(TerrainModel terrain, int x, int y) => Math.Min(TerrainModelUtils.GetTextureIndex(terrain, x, y), LastTexture);

    // The grid's corners stay put, and its outline becomes the square turned by 45° through them.
    static void Stretch(ref Points p, int x, int y, int width, int height)
    {
        var lowerHalfRow = 2 * y < height;
        // On a grid 10 high, the west edge at z = 2 moves to x = -2 and at z = 8 also to -2; the
        // furthest point is -5 at z = 5, and both ends stay at 0.
        if (x == 0)
            (p.SW.X, p.W.X, p.NW.X) = (West(p.SW.Z), West(p.W.Z), West(p.NW.Z));
        if (x == width - 1)
            (p.SE.X, p.E.X, p.NE.X) = (East(p.SE.Z), East(p.E.Z), East(p.NE.Z));

        var lowerHalfColumn = 2 * x < width;
        // These read X values that the column step may have moved already. The only points both
        // steps touch are the grid's corners, which map to themselves.
        if (y == 0)
            (p.SW.Z, p.S.Z, p.SE.Z) = (South(p.SW.X), South(p.S.X), South(p.SE.X));
        if (y == height - 1)
            (p.NW.Z, p.N.Z, p.NE.Z) = (North(p.NW.X), North(p.N.X), North(p.NE.X));

        float West(float z) => lowerHalfRow ? x - z : x + z - height;
        float East(float z) => lowerHalfRow ? x + 1 + z : x + 1 + height - z;
        float South(float px) => lowerHalfColumn ? y - px : y + px - width;
        float North(float px) => lowerHalfColumn ? y + 1 + px : y + 1 + width - px;
    }

    void Quarter(Vector3 a1, Vector3 b1, Vector3 c1, int texture1, Vector3 a2, Vector3 b2, Vector3 c2, int texture2)
    {
        BuildTriangle(a1, b1, c1, texture1);
        BuildTriangle(a2, b2, c2, texture2);
    }

    void BuildTriangle(Vector3 a, Vector3 b, Vector3 c, int texture)
    {
        var origin = new Vector3(ChunkX, 0, ChunkY);
        var normal = FlatNormal(a, b, c);
        foreach (var point in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            // Vertices are relative to the chunk, because Rebuild puts the owner at this origin.
            _vertices[_written] = point - origin;
            _normals[_written] = normal;
            _uvs0[_written] = AtlasTiles[texture];
            // The second UV set keeps the position in the whole grid, so it runs on across chunk
            // borders.
            _uvs1[_written] = new Vector4(point.X, point.Z, 0, 0);
            _written++;
        }
    }

    /// <summary>The triangle's own normal; a triangle squeezed to nothing by the border's stretching has none.</summary>
    static Vector3 FlatNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        // On flat ground the grid's first cell can yield such a triangle: its points (0, 0),
        // (-0.5, 0.5) and (0.5, -0.5) lie on one line. Normalizing that zero cross product would
        // give NaN.
        var cross = Vector3.Cross(b - a, c - a);
        return cross.Length() > 1e-5f ? Vector3.Normalize(cross) : Vector3.Zero;
    }

    /// <summary>The nine points of a cell: corners, edge middles and centre.</summary>
    struct Points
    {
        public Vector3 SW, SE, NW, NE, S, W, E, N, C;
    }
}
