/*
 * Keeps the time, speed and looping of one clip and applies its tracks to a player's objects.
 * Advance moves the time, poses, and then raises the events that were passed. Targets are looked
 * up at the first pose and kept in track order, so later calls must pass the same root.
 */
namespace Ombrix.Engine;

/// <summary>Where one player stands in one clip.</summary>
public sealed class ClipState(Clip clip)
{
    SceneObject[]? targets;

    public Clip Clip { get; } = clip;
    public float Speed { get; set; } = 1;
    public bool Loops { get; set; } = clip.Loops;

    /// <summary>In seconds. It keeps growing while a clip loops, and stays at the end of one that has finished.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    internal bool IsFinished => !Loops && (Speed >= 0 ? Time >= Clip.Length : Time <= 0);

    internal void Pose(SceneObject root)
    {
        targets ??= FindTargets(root);
        var time = Loops ? Maths.Repeat(Time, Clip.Length) : Maths.Clamp(Time, 0, Clip.Length);
        for (var i = 0; i < targets.Length; i++)
            Clip.Tracks[i].Apply(targets[i], time);
    }

    internal void Advance(SceneObject root, float seconds)
    {
        var before = Time;
        var after = Time = Loops ? Time + seconds * Speed : Maths.Clamp(Time + seconds * Speed, 0, Clip.Length);
        Pose(root);
        foreach (var (time, raise) in Clip.Events)
        {
            // This is the event's first repeat at or after the old time. With length 2, an event
            // at 0.5 and a step from 2.3 to 2.6, it is 0.5 + 1 * 2 = 2.5, so it is raised.
            var due = Loops ? time + MathF.Ceiling((before - time) / Clip.Length) * Clip.Length : time;
            // An event exactly at the new time waits for the next step, except at the end of a
            // finished clip, where no step follows.
            if (after > before && due >= before && (due < after || IsFinished))
                raise(root);
        }
    }

    SceneObject[] FindTargets(SceneObject root) =>
    [
        .. Clip.Tracks.Select(track => (track.Target == "" ? root : root.FindChild(track.Target))
            ?? throw new InvalidOperationException($"The clip \"{Clip.Name}\" moves \"{track.Target}\", which \"{root}\" lacks.")),
    ];
}
