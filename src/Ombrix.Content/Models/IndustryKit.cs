using Ombrix.Content.Modelling;

namespace Ombrix.Content.Models;

/// <summary>The parts that works are built from, on top of the building kit. Each stands on the ground at the point given.</summary>
static class IndustryKit
{
    /// <summary>The ground of a works' yard, where its own is not given.</summary>
    public static readonly Color Yard = Color.Hex(0xB9B2A4);

    // Goods that one works makes and another takes in, drawn alike at both.
    public static readonly Color Paper = Color.Hex(0xF4F1E8);
    public static readonly Color PaperEdge = Color.Hex(0xD8D2C2);
    public static readonly Color Gem = Palette.Glowing(Color.Hex(0x9FF3FF));
    public static readonly Color IronOre = Color.Hex(0x9A4B33);
    public static readonly Color Uranium = Color.Hex(0xB8D23C);
    public static readonly Color Kimberlite = Color.Hex(0x5C6F86);
    public static readonly Color Latex = Color.Hex(0xF2EEDC);

    /// <summary>Lays a works' yard under its whole footprint and gives back the figure to build on.</summary>
    public static Figure Begin(Site s, Color? ground = null)
    {
        s.Plot(ground ?? Yard);
        return s.Figure;
    }

    /// <summary>A chimney with smoke rising from its top.</summary>
    public static void Smoking(Figure f, Color color, float x, float y, float z, float radius, float height)
    {
        f.Chimney(color, Palette.Stone, x, y, z, radius, height);
        f.Vent(x, y + height, z);
    }

    extension(MeshBuilder mesh)
    {
        /// <summary>Hard standing under a whole footprint, a little inside its edges.</summary>
        public void Plot(Color color, float width, float depth) => mesh.Patch(color, 0, 0.012f, 0, width - 0.08f, depth - 0.08f);

        /// <summary>A cylinder tank with a dished top and a ladder.</summary>
        public void Tank(Color wall, Color top, float x, float z, float radius, float height)
        {
            mesh.Cylinder(wall, x, 0, z, radius, height, sides: 10);
            mesh.Cone(top, x, height, z, radius, radius * 0.25f, radius * 0.3f, sides: 10);
            mesh.Box(Palette.Iron, x, 0, z - radius - 0.01f, 0.05f, height, 0.02f);
        }

        /// <summary>A ball tank held up on four legs.</summary>
        public void SphereTank(Color color, float x, float z, float radius)
        {
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, 1), (1, -1)])
                mesh.Box(Palette.Iron, x + dx * radius * 0.6f, 0, z + dz * radius * 0.6f, 0.04f, radius * 1.1f, 0.04f);
            mesh.Ball(color, x, radius * 1.35f, z, radius, sides: 8);
        }

        /// <summary>The waisted tower of a power station.</summary>
        public void CoolingTower(Color color, float x, float z, float radius, float height) => mesh.Lathe(
            color, x, 0, z, 12, (radius, 0), (radius * 0.78f, height * 0.45f), (radius * 0.68f, height * 0.75f), (radius * 0.74f, height));

        /// <summary>A flare stack: a thin pipe with a flame.</summary>
        public void FlareStack(float x, float z, float height)
        {
            mesh.Cylinder(Palette.Steel, x, 0, z, 0.035f, height, sides: 5);
            mesh.Cone(Palette.Fire, x, height, z, 0.07f, 0.22f, sides: 5);
        }

        /// <summary>Goods in crates on a pallet.</summary>
        public void Crates(Color color, float x, float z, int high = 2, float size = 0.16f)
        {
            for (var level = 0; level < high; level++)
                mesh.Box(level % 2 == 0 ? color : color.Darker(0.12f), x, level * size, z, size, size * 0.96f, size);
        }

        /// <summary>Upright barrels in a cluster.</summary>
        public void Barrels(Color color, float x, float z, int count = 3)
        {
            for (var i = 0; i < count; i++)
                mesh.Cylinder(color, x + (i % 2) * 0.11f, 0, z + (i / 2) * 0.11f - (i % 2) * 0.05f, 0.05f, 0.13f, sides: 6, top: color.Darker(0.3f));
        }

        /// <summary>A sloping belt on legs, from one point to another.</summary>
        public void Conveyor(Vector3 from, Vector3 to)
        {
            mesh.Beam(Palette.Coal, from, to, 0.04f, 0.12f);
            var legs = Math.Max(1, (int)Vector3.Distance(from, to));
            for (var i = 1; i <= legs; i++)
            {
                var at = Vector3.Lerp(from, to, i / (legs + 1f));
                mesh.Box(Palette.Iron, at.X, 0, at.Z, 0.03f, at.Y, 0.03f);
            }
        }

        /// <summary>A shipping container of standard make, lying east to west.</summary>
        public void Container(Color color, float x, float y, float z, float yaw = 0)
        {
            using var _ = mesh.At(x, y, z, yaw);
            mesh.Box(color, 0, 0, 0, 0.42f, 0.17f, 0.17f);
            mesh.Pane(color.Darker(0.25f), 0.15f, 0.02f, -0.086f, 0.05f, 0.13f);
        }

        /// <summary>A simple open frame of steel on four legs, with a beam along the top.</summary>
        public void Gantry(Color color, float x, float z, float width, float height, float depth)
        {
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, -0.5f), (0.5f, 0.5f)])
                mesh.Box(color, x + dx * width, 0, z + dz * depth, 0.05f, height, 0.05f);
            mesh.Box(color, x - width / 2, height, z, 0.06f, 0.06f, depth + 0.06f);
            mesh.Box(color, x + width / 2, height, z, 0.06f, 0.06f, depth + 0.06f);
            mesh.Box(color.Darker(0.2f), x, height + 0.06f, z, width + 0.1f, 0.06f, 0.08f);
        }

        /// <summary>A toothed wheel standing upright, facing south.</summary>
        public void Gear(Color color, float x, float y, float z, float radius, int teeth = 8)
        {
            using var _ = mesh.At(x, y, z, pitch: -90);
            mesh.Cylinder(color, 0, -0.03f, 0, radius * 0.78f, 0.06f, sides: teeth * 2, top: color.Lighter(0.15f));
            for (var i = 0; i < teeth; i++)
            {
                var (sine, cosine) = MathF.SinCos(i * MathF.Tau / teeth);
                mesh.Box(color, sine * radius * 0.85f, -0.03f, cosine * radius * 0.85f, radius * 0.25f, 0.06f, radius * 0.25f);
            }

            mesh.Cylinder(Palette.Iron, 0, -0.04f, 0, radius * 0.22f, 0.08f, sides: 6);
        }

        /// <summary>A row of classical columns under a pediment: the front of a bank or a hall.</summary>
        public void Portico(Color stone, float x, float z, float width, float height, int columns)
        {
            mesh.Box(stone.Darker(0.08f), x, 0, z, width + 0.1f, 0.06f, 0.3f);
            for (var i = 0; i < columns; i++)
                mesh.Cylinder(stone, x - width / 2 + (i + 0.5f) * width / columns, 0.06f, z - 0.08f, 0.035f, height, sides: 6);
            mesh.Box(stone, x, height + 0.06f, z, width + 0.1f, 0.06f, 0.3f);
            mesh.Prism(stone.Lighter(0.1f), z - 0.15f, z + 0.15f, [(x - width / 2 - 0.05f, height + 0.12f), (x, height + 0.3f), (x + width / 2 + 0.05f, height + 0.12f)]);
        }

        /// <summary>A market stall or a platform canopy: four posts and a striped awning.</summary>
        public void Awning(Color stripe, Color other, float x, float z, float width, float depth, float height = 0.32f, int stripes = 4)
        {
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, -0.5f), (0.5f, 0.5f)])
                mesh.Box(Palette.Timber, x + dx * (width - 0.04f), 0, z + dz * (depth - 0.04f), 0.03f, height, 0.03f);
            var band = width / stripes;
            for (var i = 0; i < stripes; i++)
            {
                var left = x - width / 2 + i * band;
                mesh.Prism(i % 2 == 0 ? stripe : other, z - depth / 2, z + depth / 2,
                    [(left, height), (left, height + 0.04f), (left + band, height + 0.04f), (left + band, height)]);
            }
        }

        /// <summary>An upright ring of bars facing south, round a point: a portal, a wheel, a sign's rim.</summary>
        public void Hoop(Color color, float x, float y, float z, float radius, int sides, float thickness)
        {
            for (var i = 0; i < sides; i++)
            {
                var (a, b) = (MathF.SinCos(i * MathF.Tau / sides), MathF.SinCos((i + 1) * MathF.Tau / sides));
                mesh.Beam(color, new(x + a.Sin * radius, y + a.Cos * radius, z), new(x + b.Sin * radius, y + b.Cos * radius, z), thickness);
            }
        }

        /// <summary>A leafy tree: trunk and crown. Used for yards and gardens.</summary>
        public void SmallTree(float x, float z, float size = 1)
        {
            mesh.Cylinder(Palette.Bark, x, 0, z, 0.03f * size, 0.15f * size, sides: 5);
            mesh.Lump(Palette.Leaf, x, 0.24f * size, z, 0.13f * size);
        }

        /// <summary>A wooden hut with a roof of one slope.</summary>
        public void Hut(Color wall, Color roof, float x, float z, float width, float height, float depth)
        {
            mesh.Box(wall, x, 0, z, width, height, depth);
            mesh.Pane(Palette.Bark, x, 0, z - depth / 2 - 0.006f, width * 0.3f, height * 0.7f);
            mesh.Prism(roof, z - depth / 2 - 0.05f, z + depth / 2 + 0.05f,
                [(x - width / 2 - 0.05f, height), (x - width / 2 - 0.05f, height + 0.1f), (x + width / 2 + 0.05f, height + 0.03f), (x + width / 2 + 0.05f, height - 0.02f)]);
        }
    }
}
