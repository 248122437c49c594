/*
 * Activate is a coroutine that owns the icon's whole life: it places the icon, waits on level
 * time, blinks through Fade and returns the object to the pool. Meanwhile OnLateFrame keeps the
 * icon over its target for as long as _active is set. Activate must run before each use, since it
 * sets the target, the sprite and the full colour anew.
 */
using Brask.Scene.Animation;
using Brask.Scene.Pooling;
using Client;
using World;

namespace UI;

/// <summary>An icon over an object whose scripted event is near: it waits until ten seconds before, blinks ten times and goes.</summary>
public sealed class ActivityIconVC : Component, IActivityIcon
{
    const float Warning = 10;

    SceneObject? _target;
    bool _active;

    static ActivityIconVC() => ProcessState.OnReset(() => ActivitySoCloseHandler = null);

    /// <summary>Raised when an icon starts blinking.</summary>
    public static event Action? ActivitySoCloseHandler;

    public required Picture Image { get; init; }

    public IEnumerable<Wait> Activate(float secondsToMoment, Sprite sprite, SceneObject target)
    {
        (Image.Color, Image.Sprite, _active, _target) = (Color.White, sprite, true, target);
        if (GameCanvasVC.Current?.ProductionsLayer is { } layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
        Follow();
        // The level time at which blinking begins. At level time 100 with 30 seconds to go it is
        // 120; with only 4 to go it is 94, so blinking starts at once.
        var start = secondsToMoment + LevelTime - Warning;
        while (start > LevelTime)
            yield return Wait.Frame;
        // Past the moment itself, the icon goes without blinking and without raising the event.
        if (LevelTime > start + Warning)
        {
            Pool.Destroy(Owner);
            yield break;
        }

        ActivitySoCloseHandler?.Invoke();
        for (var blink = 0; blink < 10; blink++)
        {
            yield return Fade(fadeOut: true);
            yield return Fade(fadeOut: false);
        }

        yield return Fade(fadeOut: true);
        Pool.Destroy(Owner);
    }

    protected override void OnLateFrame()
    {
        if (_active)
            Follow();
    }

    /// <summary>
    /// Stops a disabled icon from following its old target until Activate sets the flag again.
    /// </summary>
    protected override void OnDisable() => _active = false;

    static float LevelTime => Game.Model.GeneralModel.LevelTime;

    /// <summary>
    /// Scales all four channels together, so the icon darkens as it becomes transparent. One blink
    /// is two of these half-second fades.
    /// </summary>
    Tweener Fade(bool fadeOut) => new(0.5f, progress =>
    {
        var p = Maths.Clamp01(progress);
        var v = fadeOut ? 1 - p : p;
        Image.Color = new Color(v, v, v, v);
    });

    void Follow()
    {
        if (_target.IsAlive() && Game.Camera is { } camera)
            ScreenPlacement.Put(Owner, camera.WorldToScreen(_target.Position));
    }
}
