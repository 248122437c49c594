using Brask.Types;
using Client;
using Echora;
using Shared.Model;
using Shared.Model.Utils;

namespace World;

/// <summary>
/// Tufts of grass and the odd flower on the open ground of one terrain chunk, so that a meadow reads as grown and not painted. They
/// keep off every cell with an object or track, and grow back when the track is taken up. Nothing in the rules sees them.
/// </summary>
public sealed class GroundCover : Component
{
    const float Lowest = 0.06f;
    const float Tallest = 0.11f;

    static readonly Color[] Blossoms = [Color.Hex(0xFAF6EE), Color.Hex(0xF4DC6A), Color.Hex(0xEEB4C4), Color.Hex(0xB9A4E0)];

    /// <summary>The cells that objects or track take, found at most once a frame for every chunk.</summary>
    static readonly HashSet<int> Taken = [];

    /// <summary>Told by the model whenever the track changes, so that nothing has to walk the rails to find out.</summary>
    static readonly PropertyView<KxModel, IModelProperty> RailsView = new(static (_, _) => railsChanged = true);

    static int takenFrame = -1;
    static (KxModel? Level, int Objects) takenBy;
    static IModelObserver? watched;
    static bool railsChanged;
    static int version;

    int _builtVersion = -1;
    long _builtTaken = -1;
    (int X, int Y, int Width, int Height) _chunk;
    TerrainModel? _terrain;

    /// <summary>For each ground texture, the colour of its tufts and how many grow in a cell on average; none where nothing grows.</summary>
    public required IReadOnlyList<(Color Tuft, float PerCell, bool Flowers)?> Growth { get; init; }

    MeshView? View => field ??= Owner.Get<MeshView>();

    public void Rebuild(TerrainModel terrain, int x, int y, int width, int height)
    {
        // The editor's brushes rebuild the ground at every stroke, and its designer needs the bare ground more than the grass.
        if (LevelLoader.IsEditing)
        {
            _terrain = null;
            if (View is { } view)
                view.Mesh = null;
            return;
        }

        (_terrain, _chunk) = (terrain, (x, y, width, height));
        Refresh(terrain);
        Build(TakenHere(terrain));
    }

    protected override void OnFrame()
    {
        if (_terrain is null || !LevelState.IsRunning)
            return;
        Refresh(_terrain);
        if (_builtVersion == version)
            return;

        // Only the chunks whose own cells were taken or freed grow again, so that laying track costs a chunk or two.
        _builtVersion = version;
        if (TakenHere(_terrain) is var taken && taken != _builtTaken)
            Build(taken);
    }

    long TakenHere(TerrainModel terrain)
    {
        var (x0, y0, width, height) = _chunk;
        var sum = 0L;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var index = TerrainModelUtils.GetCellIndex(terrain, x, y);
                if (Taken.Contains(index))
                    sum += index * 2_654_435_761L % 1_000_003 + 1;
            }
        }

        return sum;
    }

    /// <summary>Finds the taken cells again when the objects or the track have changed since the last look.</summary>
    static void Refresh(TerrainModel terrain)
    {
        if (takenFrame == Clock.Frame || !LevelState.IsRunning || Game.Controller is not { } controller)
            return;
        takenFrame = Clock.Frame;

        var model = Game.Model;
        var rails = model.RailsModel.Rails;
        if (watched != Game.ModelObserver)
        {
            (watched, railsChanged) = (Game.ModelObserver, true);
            Game.ModelObserver.AddPropertyView(rails.Name!, RailsView);
        }

        var now = ((KxModel?)model, model.LevelObjectsModel.Objects.Count);
        if (!railsChanged && now == takenBy && version > 0)
            return;
        (takenBy, railsChanged) = (now, false);
        version++;

        Taken.Clear();
        for (var i = 0; i < rails.Count; i++)
        {
            if (!rails[i].IsEmpty)
                Taken.Add(i);
        }

        foreach (var levelObject in model.LevelObjectsModel.Objects.Values)
        {
            if (levelObject.GetParameters(controller) is { } parameters)
                Taken.UnionWith(LevelObjectModelUtils.GetAffectedCellIndices(levelObject, parameters, terrain));
        }
    }

    /// <param name="taken">The mark of the chunk's taken cells that this build grows around.</param>
    void Build(long taken)
    {
        if (_terrain is not { } terrain || View is not { } view)
            return;
        (_builtVersion, _builtTaken) = (version, taken);

        var blades = new Blades();
        var (x0, y0, width, height) = _chunk;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var texture = TerrainModelUtils.GetTextureIndex(terrain, x, y);
                if (!Taken.Contains(TerrainModelUtils.GetCellIndex(terrain, x, y)) && texture < Growth.Count && Growth[texture] is { } growth)
                    Grow(blades, terrain, x, y, growth);
            }
        }

        view.Mesh = blades.ToMesh();
    }

    void Grow(Blades blades, TerrainModel terrain, int x, int y, (Color Tuft, float PerCell, bool Flowers) growth)
    {
        // Each cell draws from its own numbers, so that the cover stays where it was when the chunk is built again.
        var chance = new Chance((ulong)((x * 73_856_093) ^ (y * 19_349_663)) + 1);
        var count = (int)(growth.PerCell + chance.Fraction());
        for (var i = 0; i < count; i++)
        {
            var (px, pz) = (x + chance.Range(0.1f, 0.9f), y + chance.Range(0.1f, 0.9f));
            var foot = new Vector3(px - _chunk.X, TerrainModelUtils.GetMeshHeight(terrain, px, pz) - 0.01f, pz - _chunk.Y);
            var tall = chance.Range(Lowest, Tallest);
            blades.Tuft(growth.Tuft.Darker(chance.Range(0.08f, 0.2f)), foot, tall, chance.Range(0f, MathF.Tau));
            if (growth.Flowers && chance.Fraction() < 0.5f)
                blades.Blossom(Blossoms[chance.Range(0, Blossoms.Length)], foot + new Vector3(0.03f, tall * 0.75f, 0));
        }
    }

    /// <summary>Flat-shaded triangles, each with its own three vertices.</summary>
    sealed class Blades
    {
        readonly List<Vector3> points = new(4_096);
        readonly List<Vector3> normals = new(4_096);
        readonly List<Color32> colors = new(4_096);

        /// <summary>A low clump of grass: a squat, uneven pyramid with its tip leaning over, lit like the ground round it.</summary>
        public void Tuft(Color color, Vector3 foot, float tall, float turn)
        {
            const int Sides = 5;
            var radius = tall * 1.3f;
            var tip = foot + new Vector3(MathF.Sin(turn) * radius * 0.3f, tall, MathF.Cos(turn) * radius * 0.3f);
            for (var i = 0; i < Sides; i++)
            {
                var (a, b) = (Rim(i), Rim(i + 1));
                Triangle(i % 2 == 0 ? color : color.Darker(0.06f), a, b, tip);
            }

            Vector3 Rim(int i)
            {
                var (sine, cosine) = MathF.SinCos(turn + i * MathF.Tau / Sides);
                return foot + new Vector3(sine, 0, cosine) * radius * (i % 2 == 0 ? 1 : 0.75f);
            }
        }

        /// <summary>A small flower head, a squat double pyramid.</summary>
        public void Blossom(Color color, Vector3 at)
        {
            const float Size = 0.035f;
            Vector3[] ring = [at + new Vector3(Size, 0, 0), at + new Vector3(0, 0, Size), at + new Vector3(-Size, 0, 0), at + new Vector3(0, 0, -Size)];
            var (top, bottom) = (at + new Vector3(0, Size * 0.8f, 0), at - new Vector3(0, Size * 0.5f, 0));
            for (var i = 0; i < 4; i++)
            {
                var (a, b) = (ring[i], ring[(i + 1) % 4]);
                Triangle(color, a, b, top);
                Triangle(color.Darker(0.15f), b, a, bottom);
            }
        }

        public Mesh ToMesh() => new()
        {
            Vertices = [.. points],
            Normals = [.. normals],
            Colors = [.. colors],
            Triangles = [.. Enumerable.Range(0, points.Count)],
        };

        // Lit as the ground under it is, so that a clump shows by its colour and not as a dark speck in its own shade.
        void Triangle(Color color, Vector3 a, Vector3 b, Vector3 c)
        {
            foreach (var point in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                points.Add(point);
                normals.Add(Vector3.UnitY);
                colors.Add(color);
            }
        }
    }
}
