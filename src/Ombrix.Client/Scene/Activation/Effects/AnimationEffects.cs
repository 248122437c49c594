namespace World;

/// <summary>Plays the object's animation once; a clip that would have ended long ago shows its last frame.</summary>
sealed class StartAnimationEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    public override void Init() => Activator.Animation?.Stop();

    public override void Activate() => DoStartAnimation();

    public override void Deactivate() => DoStopAnimation();

    void DoStartAnimation()
    {
        if (Activator.Animation is not { } animation || animation.Default is not { } state)
            return;
        if (!state.Loops && LevelObjectActivator.LevelTime > state.Clip.Length + Activator.TriggerTime)
        {
            animation.Sample(state, state.Clip.Length);
            return;
        }

        animation.Rewind();
        animation.Play(state);
    }

    void DoStopAnimation()
    {
        if (Activator.Animation is not { } animation)
            return;
        animation.Rewind();
        if (animation.Default is { } state)
            animation.Sample(state, 0);
        animation.Stop();
    }
}

/// <summary>Each trigger plays the next clip; after the last one, the last again.</summary>
sealed class AnimationSequenceEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    int _clipIndex;

    public override void Init()
    {
        _clipIndex = 0;
        Activator.Animation?.Stop();
    }

    public override void Activate() => DoAnimationSequence();

    void DoAnimationSequence()
    {
        var clips = Activator.AnimationClips;
        if (clips.Count == 0)
            return;
        Activator.PlayClip(clips[Math.Clamp(_clipIndex, 0, clips.Count - 1)]);
        _clipIndex++;
    }

    // The trigger goes back to false, so that the next one is again a change.
    public override void Frame()
    {
        if (Activator.Model is { SpecialObjectTriggered.V: true } model)
        {
            model.Model!.BeginUpdate();
            model.SpecialObjectTriggered.V = false;
            model.Model.EndUpdate();
        }
    }
}

/// <summary>Rises, or sinks, by its displacement.</summary>
sealed class MoveEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    public override void Init()
    {
        if (LevelObjectActivator.ParseNumbers(Activator.Model?.ActiveObjectArgs.V) is { Length: > 0 } numbers)
        {
            Activator.CurrentDelta = Activator.CurrentDelta with { Y = numbers[0] };
            if (numbers.Length > 1)
                Activator.CurrentDuration = numbers[1];
        }
        Activator.InitMove();
    }

    public override void Activate() => Activator.DoMove(unFlood: true);
}
