using Brask.Scene.Pooling;

namespace Brask.Scene.Animation;

/// <summary>Restarts a pooled effect's clip and sound each time that it is taken from the pool.</summary>
public sealed class AutoStartAnimation : Component
{
    ClipPlayer? animation;
    SoundSource? audio;

    /// <summary>Whether the object goes back to the pool when its clip has ended.</summary>
    public bool HideAutomatically { get; init; }

    protected override void OnWake() => (animation, audio) = (Owner.Get<ClipPlayer>(), Owner.Get<SoundSource>());

    protected override void OnEnable()
    {
        animation?.Rewind();
        animation?.Play();
        audio?.Position = 0;
        audio?.Play();
    }

    protected override void OnFrame()
    {
        if (HideAutomatically && animation is { IsPlaying: false })
            Pool.Destroy(Owner);
    }
}
