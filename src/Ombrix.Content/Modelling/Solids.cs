namespace Ombrix.Content.Modelling;

/// <summary>The plain shapes. A shape that stands is placed by the middle of its base, and has no underside: nobody sees one.</summary>
public static class Solids
{
    extension(MeshBuilder mesh)
    {
        /// <summary>A level rectangle: paving, a lawn, a marking.</summary>
        public void Patch(Color color, float x, float y, float z, float width, float depth) => mesh.Face(color, Rectangle(x, y, z, width, depth));

        public void Disc(Color color, float x, float y, float z, float radius, int sides = 8) => mesh.Face(color, Ring(x, y, z, radius, sides));

        /// <summary>An upright rectangle that faces south: a window, a door, a sign.</summary>
        public void Pane(Color color, float x, float y, float z, float width, float height) => mesh.Face(
            color, new(x - width / 2, y, z), new(x - width / 2, y + height, z), new(x + width / 2, y + height, z), new(x + width / 2, y, z));

        public void Box(Color color, float x, float y, float z, float width, float height, float depth, Color? top = null) =>
            mesh.Taper(color, x, y, z, width, height, depth, width, depth, top);

        /// <summary>A box with a top of another size: a plinth, a hopper, a pyramid, a hipped roof.</summary>
        public void Taper(
            Color color, float x, float y, float z, float width, float height, float depth, float topWidth, float topDepth, Color? top = null)
        {
            var upper = Rectangle(x, y + height, z, topWidth, topDepth);
            mesh.Band(color, Rectangle(x, y, z, width, depth), upper);
            mesh.Face(top ?? color, upper);
        }

        public void Cylinder(Color color, float x, float y, float z, float radius, float height, int sides = 8, Color? top = null) =>
            mesh.Cone(color, x, y, z, radius, height, radius, sides, top);

        public void Cone(Color color, float x, float y, float z, float radius, float height, float topRadius = 0, int sides = 8, Color? top = null)
        {
            var upper = Ring(x, y + height, z, topRadius, sides);
            mesh.Band(color, Ring(x, y, z, radius, sides), upper);
            mesh.Face(top ?? color, upper);
        }

        /// <summary>A turned shape, from its profile going up. It is closed at the top.</summary>
        public void Lathe(Color color, float x, float y, float z, int sides, params ReadOnlySpan<(float Radius, float Height)> profile)
        {
            var lower = Ring(x, y + profile[0].Height, z, profile[0].Radius, sides);
            foreach (var (radius, height) in profile[1..])
            {
                var upper = Ring(x, y + height, z, radius, sides);
                mesh.Band(color, lower, upper);
                lower = upper;
            }

            mesh.Face(color, lower);
        }

        public void Dome(Color color, float x, float y, float z, float radius, float height, int sides = 8) =>
            mesh.Lathe(color, x, y, z, sides, (radius, 0), (radius * 0.87f, height * 0.5f), (radius * 0.5f, height * 0.87f), (0, height));

        /// <summary>Placed by its middle.</summary>
        public void Ball(Color color, float x, float y, float z, float radius, int sides = 8) => mesh.Lathe(
            color, x, y, z, sides, (0, -radius), (radius * 0.71f, -radius * 0.71f), (radius, 0), (radius * 0.71f, radius * 0.71f), (0, radius));

        /// <summary>A closed round bar between two points: a pipe, a log, a boiler, a wheel.</summary>
        public void Rod(Color color, Vector3 from, Vector3 to, float radius, int sides = 6, float? endRadius = null, Color? ends = null)
        {
            var along = Rotations.Looking(to - from) * Rotations.FromAngles(90, 0, 0);
            using var _ = mesh.Within(Matrix4x4.CreateFromQuaternion(along) * Matrix4x4.CreateTranslation(from));
            mesh.Cone(color, 0, 0, 0, radius, Vector3.Distance(from, to), endRadius ?? radius, sides, ends);
            using (mesh.Stretched(1, -1, 1))
                mesh.Disc(ends ?? color, 0, 0, 0, radius, sides);
        }

        /// <summary>A square bar between two points, open at its ends: a strut, a rail, a cable.</summary>
        public void Beam(Color color, Vector3 from, Vector3 to, float thickness, float? width = null)
        {
            var along = Rotations.Looking(to - from) * Rotations.FromAngles(90, 0, 0);
            using var _ = mesh.Within(Matrix4x4.CreateFromQuaternion(along) * Matrix4x4.CreateTranslation(from));
            var length = Vector3.Distance(from, to);
            mesh.Band(color, Rectangle(0, 0, 0, width ?? thickness, thickness), Rectangle(0, length, 0, width ?? thickness, thickness));
        }

        /// <summary>A convex outline in x and y, clockwise as seen from the south, drawn out northwards from one z to another.</summary>
        public void Prism(Color color, float fromZ, float toZ, ReadOnlySpan<(float X, float Y)> outline, Color? ends = null)
        {
            var (south, north) = (new Vector3[outline.Length], new Vector3[outline.Length]);
            for (var i = 0; i < outline.Length; i++)
                (south[i], north[i]) = (new(outline[i].X, outline[i].Y, fromZ), new(outline[i].X, outline[i].Y, toZ));

            mesh.Band(color, north, south);
            mesh.Face(ends ?? color, south);
            Array.Reverse(north);
            mesh.Face(ends ?? color, north);
        }

        /// <summary>An uneven lump of 20 faces, placed by its middle: a crown of leaves, a boulder, a puff.</summary>
        public void Lump(Color color, float x, float y, float z, float radius, float? halfHeight = null, float roughness = 0.15f)
        {
            const int Sides = 5;
            var size = new Vector3(radius, halfHeight ?? radius, radius);
            var turn = mesh.Chance.Range(0f, MathF.Tau);
            var (top, bottom) = (Point(0, 0, 1), Point(0, 0, -1));
            var upper = Enumerable.Range(0, Sides).Select(i => Point(i, 0.89f, 0.45f)).ToArray();
            var lower = Enumerable.Range(0, Sides).Select(i => Point(i + 0.5f, 0.89f, -0.45f)).ToArray();
            for (var i = 0; i < Sides; i++)
            {
                var next = (i + 1) % Sides;
                mesh.Face(color, top, upper[i], upper[next]);
                mesh.Face(color, upper[i], lower[i], upper[next]);
                mesh.Face(color, upper[next], lower[i], lower[next]);
                mesh.Face(color, lower[i], bottom, lower[next]);
            }

            Vector3 Point(float step, float reach, float height)
            {
                var (sine, cosine) = MathF.SinCos(turn + step * MathF.Tau / Sides);
                var direction = new Vector3(sine * reach, height, cosine * reach);
                return new Vector3(x, y, z) + direction * size * (1 + mesh.Chance.Range(-roughness, roughness));
            }
        }

        /// <summary>An uneven pile of loose stuff: coal, sand, spoil, a hill.</summary>
        public void Heap(Color color, float x, float y, float z, float radius, float height, int sides = 7)
        {
            var foot = Array.ConvertAll(Ring(x, y, z, radius, sides), corner => corner + Jolt(0));
            var shoulder = Array.ConvertAll(Ring(x, y + height * 0.6f, z, radius * 0.52f, sides), corner => corner + Jolt(height));
            var peak = new Vector3(x, y + height, z) + Jolt(0);
            for (var i = 0; i < sides; i++)
            {
                var next = (i + 1) % sides;
                mesh.Face(color, foot[i], foot[next], shoulder[i]);
                mesh.Face(color, foot[next], shoulder[next], shoulder[i]);
                mesh.Face(color, shoulder[i], shoulder[next], peak);
            }

            Vector3 Jolt(float rise) =>
                new Vector3(mesh.Chance.Range(-radius, radius), mesh.Chance.Range(-rise, rise), mesh.Chance.Range(-radius, radius)) * 0.11f;
        }
    }

    /// <summary>The corners of a regular polygon, clockwise from above, with a flat side to the north.</summary>
    public static Vector3[] Ring(float x, float y, float z, float radius, int sides)
    {
        var corners = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sine, cosine) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            corners[i] = new Vector3(x + sine * radius, y, z + cosine * radius);
        }

        return corners;
    }

    /// <summary>Clockwise from above, from the south-west.</summary>
    public static Vector3[] Rectangle(float x, float y, float z, float width, float depth) =>
    [
        new(x - width / 2, y, z - depth / 2),
        new(x - width / 2, y, z + depth / 2),
        new(x + width / 2, y, z + depth / 2),
        new(x + width / 2, y, z - depth / 2),
    ];
}
