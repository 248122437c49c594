namespace Client;

/// <summary>Something that plays in cycles: whether it is playing, and how far through the present cycle it is, from 0 to 1.</summary>
public interface ILoopingAnimation
{
    bool IsPlaying { get; }
    float NormalizedTime { get; }
}

/// <summary>
/// Keeps a looping sound in step with a looping animation: the sound plays while the animation does, and starts again from its
/// beginning whenever the animation begins a new cycle.
/// </summary>
public sealed class SoundAnimationSynchronizer : Component
{
    public required ILoopingAnimation _animation { get; init; }
    public required SoundSource _audioSource { get; init; }

    public float _lastAnimationTime { get; private set; }

    protected override void OnFrame()
    {
        if (!_animation.IsPlaying)
        {
            if (_audioSource.IsPlaying)
                _audioSource.Stop();
            return;
        }

        if (!_audioSource.IsPlaying)
            _audioSource.Play();
        var x = _animation.NormalizedTime % 1;
        if (x < _lastAnimationTime)
        {
            _audioSource.Stop();
            _audioSource.Position = 0;
            _audioSource.Play();
        }

        _lastAnimationTime = x;
    }
}
