namespace Ombrix.Content.Modelling;

/// <summary>The parts that buildings share. Ridges run from south to north; turn a part with <see cref="MeshBuilder.At"/>.</summary>
public static class BuildingKit
{
    const float Eaves = 0.06f;
    const float RoofThickness = 0.04f;

    /// <summary>Keeps what is painted on a wall from flickering against it.</summary>
    const float Proud = 0.006f;

    extension(MeshBuilder mesh)
    {
        /// <summary>Four equal boxes standing at the corners of a rectangle centred on (x, z), west-south first: legs, posts or wheels.</summary>
        public void Corners(Color color, float x, float z, float spreadX, float spreadZ, float width, float height, float depth)
        {
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-spreadX, -spreadZ), (spreadX, -spreadZ), (-spreadX, spreadZ), (spreadX, spreadZ)])
                mesh.Box(color, x + dx, 0, z + dz, width, height, depth);
        }

        /// <summary>Two slopes with eaves and a ridge cap, and the gables under them, for walls of that width and depth.</summary>
        public void GableRoof(Color roof, Color gable, float x, float y, float z, float width, float rise, float depth)
        {
            using var _ = mesh.At(x, y, z);
            var (half, end) = (width / 2 + Eaves, depth / 2 + Eaves);
            var drop = -Eaves * rise / (width / 2);
            mesh.Prism(gable, -depth / 2, depth / 2, [(-width / 2, 0), (0, rise), (width / 2, 0)]);
            mesh.BothSides(() => mesh.Prism(roof, -end, end, [(0, rise), (0, rise + RoofThickness), (half, drop + RoofThickness), (half, drop)]));
            mesh.Box(roof.Darker(0.18f), 0, rise + RoofThickness / 2, 0, 0.07f, RoofThickness, end * 2);
        }

        public void HipRoof(Color roof, float x, float y, float z, float width, float rise, float depth) =>
            mesh.Taper(roof, x, y, z, width + Eaves * 2, rise, depth + Eaves * 2, MathF.Max(width - depth, 0), MathF.Max(depth - width, 0));

        public void BarrelRoof(Color roof, Color gable, float x, float y, float z, float width, float rise, float depth)
        {
            const int Segments = 6;
            using var _ = mesh.At(x, y, z);
            var arc = Enumerable.Range(0, Segments + 1).Select(i => MathF.SinCos(i * MathF.PI / Segments));
            mesh.Prism(roof, -depth / 2, depth / 2, [.. arc.Select(point => (-point.Cos * width / 2, point.Sin * rise))], gable);
        }

        /// <summary>A works roof whose teeth follow each other from west to east, glazed on their east side.</summary>
        public void SawtoothRoof(Color roof, Color gable, float x, float y, float z, float width, float rise, float depth, int teeth)
        {
            var tooth = width / teeth;
            for (var i = 0; i < teeth; i++)
            {
                using var _ = mesh.At(x - width / 2 + tooth * i, y, z);
                mesh.Prism(roof, -depth / 2, depth / 2, [(0, 0), (tooth * 0.8f, rise), (tooth, 0)], gable);
                using (mesh.At(tooth + Proud, 0, 0, yaw: -90, pitch: MathF.Atan2(tooth * 0.2f, rise) * Maths.RadiansToDegrees))
                    mesh.Pane(Palette.Glass, 0, rise * 0.15f, 0, depth * 0.9f, rise * 0.75f);
            }
        }

        /// <summary>A parapet round a sunken deck.</summary>
        public void FlatRoof(Color rim, Color deck, float x, float y, float z, float width, float depth)
        {
            mesh.Box(rim, x, y, z, width + Eaves, RoofThickness, depth + Eaves);
            mesh.Patch(deck, x, y + RoofThickness + Proud, z, width - Eaves, depth - Eaves);
        }

        /// <summary>Rows of windows on all four walls of a box of that size.</summary>
        public void Windows(Color glass, float x, float y, float z, float width, float height, float depth, int storeys = 1, float spacing = 0.3f)
        {
            var storey = height / storeys;
            for (var side = 0; side < 4; side++)
            {
                var (length, reach) = side % 2 == 0 ? (width, depth) : (depth, width);
                var count = Math.Max(1, (int)(length / spacing));
                using var _ = mesh.At(x, y, z, yaw: side * 90);
                for (var i = 0; i < count * storeys; i++)
                {
                    var across = (i % count + 0.5f) * length / count - length / 2;
                    mesh.Pane(glass, across, (i / count + 0.35f) * storey, -reach / 2 - Proud, spacing * 0.45f, storey * 0.42f);
                }
            }
        }

        /// <summary>Walls with windows under a gabled roof.</summary>
        public void House(Color wall, Color roof, float x, float y, float z, float width, float height, float depth, int storeys = 1)
        {
            mesh.Box(wall, x, y, z, width, height, depth);
            mesh.Windows(Palette.Window, x, y, z, width, height, depth, storeys);
            mesh.GableRoof(roof, wall, x, y + height, z, width, width * 0.42f, depth);
        }

        /// <summary>A tapering stack with a painted collar and a dark mouth.</summary>
        public void Chimney(Color color, Color collar, float x, float y, float z, float radius, float height)
        {
            mesh.Cone(color, x, y, z, radius, height * 0.84f, radius * 0.76f);
            mesh.Cylinder(collar, x, y + height * 0.84f, z, radius * 0.9f, height * 0.16f);
            mesh.Disc(Palette.Coal, x, y + height + Proud, z, radius * 0.62f);
        }

        public void Silo(Color wall, Color cap, float x, float y, float z, float radius, float height)
        {
            mesh.Cylinder(wall, x, y, z, radius, height, sides: 10);
            mesh.Cone(cap, x, y + height, z, radius * 1.08f, radius * 0.6f, radius * 0.15f, sides: 10);
        }

        /// <summary>An open tower of four legs with bracing: a head-frame, a pylon, a derrick, a crane's mast.</summary>
        public void Lattice(Color color, float x, float y, float z, float width, float height, float topWidth, int storeys = 3)
        {
            var lower = Solids.Rectangle(x, y, z, width, width);
            for (var storey = 1; storey <= storeys; storey++)
            {
                var side = Maths.Lerp(width, topWidth, storey / (float)storeys);
                var upper = Solids.Rectangle(x, y + height * storey / storeys, z, side, side);
                for (var i = 0; i < 4; i++)
                {
                    mesh.Beam(color, lower[i], upper[i], 0.05f);
                    mesh.Beam(color, lower[i], upper[(i + 1) % 4], 0.03f);
                }

                lower = upper;
            }
        }

        /// <summary>A stack of logs or pipes lying south to north, one fewer in each row.</summary>
        public void Stack(Color side, Color ends, float x, float y, float z, float radius, float length, int bottomRow)
        {
            for (var row = 0; row < bottomRow; row++)
            {
                for (var i = 0; i < bottomRow - row; i++)
                {
                    var centre = new Vector3(x + (2 * i - (bottomRow - row - 1)) * radius, y + radius * (0.9f + row * 1.6f), z);
                    mesh.Rod(side, centre - Vector3.Forward * length / 2, centre + Vector3.Forward * length / 2, radius, ends: ends);
                }
            }
        }

        /// <summary>Posts and a rail along a line on the ground.</summary>
        public void Fence(Color color, float height, params ReadOnlySpan<(float X, float Z)> corners)
        {
            for (var i = 0; i < corners.Length; i++)
            {
                var (x, z) = corners[i];
                mesh.Box(color, x, 0, z, 0.05f, height, 0.05f);
                if (i > 0)
                    mesh.Beam(color, new(corners[i - 1].X, height * 0.75f, corners[i - 1].Z), new(x, height * 0.75f, z), 0.03f);
            }
        }
    }
}
