/*
 * Builds track by carrying edges of a cross-section along a TrackLine. LayTrack sweeps the ballast
 * and rails and sets sleepers one by one, while HangWire is a separate call that adds a mast and
 * wire to the same mesh. The weathered flag alters only LayTrack, through old sleepers and loose
 * stones. Heights count from the line's own level, and sideways distances from its middle,
 * negative to the left.
 */
using Ombrix.Content.Modelling;

namespace Ombrix.Content;

/// <summary>Makes one cell of track: ballast, sleepers and two rails, and for wired track a mast and its wire.</summary>
sealed class RailModel(MeshBuilder mesh, TrackLine line, bool weathered)
{
    const float BedTop = 0.07f;
    const float SleeperTop = 0.11f;
    const float RailHead = 0.165f;
    const float HalfGauge = 0.135f;
    const float WireHeight = 0.86f;

    static readonly Color Bed = Color.Hex(0xBDB2A0);
    static readonly Color Bank = Color.Hex(0xA99E8C);
    static readonly Color Sleeper = Color.Hex(0x7A563B);
    static readonly Color OldSleeper = Color.Hex(0x8F7A63);
    static readonly Color Head = Color.Hex(0xE4E9EE);
    static readonly Color Web = Color.Hex(0x4A4E57);

    public void LayTrack()
    {
        Sweep(Bank, (-0.37f, -0.06f), (-0.27f, BedTop));
        Sweep(Bed, (-0.27f, BedTop), (0.27f, BedTop));
        Sweep(Bank, (0.27f, BedTop), (0.37f, -0.06f));

        // A straight of length 1 gets 4 sleepers, a bend of about 1.12 gets 5 and a diagonal of
        // about 1.41 gets 6. The half step below leaves half a gap at each end, so sleepers do not
        // double up where cells meet.
        var sleepers = Maths.RoundToInt(line.Length * 4.2f);
        for (var i = 0; i < sleepers; i++)
            LaySleeper((i + 0.5f) / sleepers, isOld: weathered && i % 3 == 1);

        foreach (var middle in (ReadOnlySpan<float>)[-HalfGauge, HalfGauge])
        {
            // The foot of the web is 0.01 below the sleeper tops, so that no gap shows between
            // rail and sleeper.
            Sweep(Web, (middle - 0.036f, SleeperTop - 0.01f), (middle - 0.018f, RailHead));
            Sweep(Head, (middle - 0.018f, RailHead), (middle + 0.018f, RailHead));
            Sweep(Web, (middle + 0.018f, RailHead), (middle + 0.036f, SleeperTop - 0.01f));
        }

        if (weathered)
            DropStones();
    }

    /// <summary>The side is 1 for a mast on the right and -1 for one on the left.</summary>
    public void HangWire(int side)
    {
        // Off the middle, the mast stands clear of a crossing track.
        const float Along = 0.27f;
        var (foot, top) = (line.At(Along, side * 0.4f, -0.05f), line.At(Along, side * 0.4f, WireHeight + 0.1f));
        mesh.Rod(Palette.Slate, foot, top, 0.028f, sides: 4, endRadius: 0.02f);
        mesh.Beam(Palette.Slate, top - Vector3.Up * 0.04f, line.At(Along, 0, WireHeight + 0.03f), 0.022f);

        var holder = line.At(Along, 0, WireHeight);
        mesh.Box(Palette.Gold, holder.X, holder.Y, holder.Z, 0.05f, 0.05f, 0.05f);
        // Swept along the whole line, so the wire reaches both ends of the cell although the mast
        // stands at 0.27.
        Sweep(Palette.Copper, (-0.011f, WireHeight), (0.011f, WireHeight));
    }

    /// <summary>Draws an edge of the cross-section, given from left to right, along the whole line.</summary>
    void Sweep(Color color, (float Right, float Height) from, (float Right, float Height) to)
    {
        for (var i = 0; i < line.Segments; i++)
        {
            // The far share of one quad equals the near share of the next, so they join without a
            // gap: a bend of 5 segments goes 0 to 0.2, then 0.2 to 0.4. Without the float cast,
            // the integer division would give 0 each time.
            var (near, far) = (i / (float)line.Segments, (i + 1f) / line.Segments);
            mesh.Face(
                color,
                line.At(near, from.Right, from.Height),
                line.At(far, from.Right, from.Height),
                line.At(far, to.Right, to.Height),
                line.At(near, to.Right, to.Height));
        }
    }

    void LaySleeper(float along, bool isOld)
    {
        // The point one unit to the right less the point on the line gives the direction across
        // the track. Facing the box that way lays its long side under both rails, on bends too.
        var (middle, across) = (line.At(along), line.At(along, 1) - line.At(along));
        // Only old sleepers draw from mesh.Chance, so changing which ones are old shifts the later
        // draws.
        var yaw = Rotations.Looking(across).Angles.Y + (isOld ? mesh.Chance.Range(-7f, 7f) : 0);
        using (mesh.At(middle.X, BedTop, middle.Z, yaw))
            mesh.Box(isOld ? OldSleeper : Sleeper, 0, 0, 0, 0.105f, SleeperTop - BedTop, isOld ? 0.43f : 0.46f);
    }

    void DropStones()
    {
        foreach (var (along, right) in (ReadOnlySpan<(float, float)>)[(0.24f, 0.31f), (0.71f, -0.32f)])
        {
            // At height 0 the stones start just under the sloping bank, whose surface is at about
            // 0.018 and 0.005 there, so they do not float.
            var at = line.At(along, right);
            mesh.Cone(right > 0 ? Palette.Rock : Bed.Darker(0.25f), at.X, at.Y, at.Z, 0.06f, 0.085f, sides: 4);
        }
    }
}
