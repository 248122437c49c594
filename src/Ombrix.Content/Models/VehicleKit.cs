using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// Running gear and bodies shared by engines and wagons. A vehicle is modelled with its nose to the north, its wheels on the rail
/// head at height 0 and its middle at the origin; <see cref="Upright"/> turns it into the frame in which trains are placed.
/// </summary>
static class VehicleKit
{
    public const float HalfWidth = 0.19f;
    public const float Deck = 0.09f;

    /// <summary>Stands a vehicle the way the rails' meshes stand: local z up and the nose towards −y.</summary>
    public static MeshBuilder.Placement Upright(Figure figure) => figure.At(0, 0, 0, pitch: 90);

    extension(Figure f)
    {
        /// <summary>A pair of wheels on one axle that turns when the vehicle runs.</summary>
        public void Axle(int index, float z, float radius, Color color)
        {
            f.Part($"Axle{index}", 0, radius, z, axle =>
            {
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    axle.Rod(color, new(side * 0.13f, 0, 0), new(side * 0.17f, 0, 0), radius, sides: 8, ends: color.Lighter(0.25f));
                    axle.Box(Steel, side * 0.175f, -0.01f, 0, 0.01f, radius * 1.4f, 0.03f);
                }
            });
        }

        /// <summary>Two axles under each end, in a frame.</summary>
        public void Bogies(float length, Color frame)
        {
            var axles = 0;
            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                var middle = end * (length / 2 - 0.14f);
                f.Box(frame, 0, 0.02f, middle, 0.3f, 0.06f, 0.22f);
                f.Axle(axles++, middle - 0.06f, 0.045f, Coal);
                f.Axle(axles++, middle + 0.06f, 0.045f, Coal);
            }
        }

        /// <summary>Spins every axle that the vehicle has, faster for small wheels.</summary>
        public void Rolling(int axles, float radius)
        {
            var tracks = Enumerable.Range(0, axles).Select(i => Motion.Spin($"Axle{i}", Vector3.Right, 360 / (MathF.Tau * radius) * 0.3f));
            f.Loop(1, [.. tracks]);
        }

        /// <summary>The frame under a wagon, with buffers at both ends.</summary>
        public void Underframe(float length, Color color)
        {
            f.Box(color, 0, Deck - 0.02f, 0, HalfWidth * 2, 0.04f, length - 0.06f);
            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                    f.Rod(Iron, new(side * 0.11f, Deck, end * (length / 2 - 0.04f)), new(side * 0.11f, Deck, end * length / 2), 0.02f, sides: 4);
            }
        }
    }
}
