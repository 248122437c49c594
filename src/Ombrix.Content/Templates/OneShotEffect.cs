using Brask.Scene.Pooling;

namespace Ombrix.Content;

/// <summary>
/// An effect that plays its clip once from the start each time it is taken from the pool, and gives itself back when the clip ends,
/// so that a blast or a building cloud never stays in the world.
/// </summary>
public sealed class OneShotEffect : Component
{
    ClipPlayer? player;

    protected override void OnEnable()
    {
        player ??= Owner.GetBelow<ClipPlayer>();
        if (player?.Default is not { } clip)
            return;
        clip.Time = 0;
        player.Play();
    }

    protected override void OnFrame()
    {
        if (player is null || !player.IsPlaying)
            Pool.Destroy(Owner);
    }
}
