/*
 * Emits pooled puffs at random intervals and moves them along the shared wind. OnFrame gathers
 * game time and calls Spawn, which starts Puff as a routine that moves one puff a frame until its
 * life is over. The list of live puffs lets OnDisable give them back early. SmokeWind creates
 * itself when its direction is first read, and from then on updates that direction each frame.
 */
using Brask.Scene.Pooling;
using Client;

namespace World;

/// <summary>Puffs from a chimney that rise and drift with the wind. It follows the game's speed and stops in a pause.</summary>
public sealed class Smoke : Component
{
    readonly List<SceneObject> _instances = [];
    /// <summary>
    /// Zero at first, so the first puff comes as soon as any time has passed.
    /// </summary>
    float _nextInterval;
    float _delta;

    public IReadOnlyList<Template> Particles { get; init; } = [];
    public float IntervalMin { get; init; } = 1;
    public float IntervalMax { get; init; } = 1.2f;
    public float LifetimeMin { get; init; } = 2;
    public float LifetimeMax { get; init; } = 2.5f;
    public float HeightMin { get; init; } = 0.25f;
    public float HeightMax { get; init; } = 0.5f;
    public float MinScale { get; init; } = 2;
    public float MaxScale { get; init; } = 4;

    /// <summary>A puff's scale over its life, from 0 to 1.</summary>
    public Curve<float> Animation { get; init; } = Curve.Eased((0, 0.3f), (0.25f, 1), (1, 0));

    /// <summary>No new puffs while set.</summary>
    public bool Paused { get; set; }

    public void Spawn()
    {
        if (Particles.Count > 0)
            Run(Puff());
    }

    protected override void OnFrame()
    {
        // Returns before time is added, so no puffs pile up meanwhile; those already in the air go
        // on rising.
        if (Paused)
            return;
        _delta += Clock.Delta * GameSpeed();
        if (_delta <= _nextInterval)
            return;
        // The remainder carries over: 1.25 gathered against an interval of 1.1 leaves 0.15. At
        // most one puff starts a frame, so a long frame is caught up over the next ones.
        _delta -= _nextInterval;
        _nextInterval = Chance.Decoration.Range(IntervalMin, IntervalMax);
        Spawn();
    }

    protected override void OnDisable()
    {
        foreach (var puff in _instances.Where(puff => puff.IsAlive()))
            Pool.Destroy(puff);
        _instances.Clear();
    }

    static float GameSpeed() => Game.Instance is not null ? Game.Model.GeneralModel.Speed.V : 1;

    IEnumerable<Wait> Puff()
    {
        var puff = Pool.Instantiate(Chance.Decoration.Pick(Particles));
        puff.Turn(Vector3.Forward, Chance.Decoration.Range(0f, 360f));
        var height = Chance.Decoration.Range(HeightMin, HeightMax);
        var lifetime = Chance.Decoration.Range(LifetimeMin, LifetimeMax);
        var scale = Chance.Decoration.Range(MinScale, MaxScale);
        var start = Owner.Position;
        // The wind is read once, at birth, so a puff drifts in a straight line even as the wind
        // turns.
        var end = start + new Vector3(0, height, 0) + SmokeWind.Direction;
        _instances.Add(puff);

        // Life is a fraction, not a time: with a lifetime of 2, speed 2 and a frame of 0.05 it
        // grows by 0.05, so the puff lasts 20 such frames.
        for (var life = 0f; ; life += Clock.Delta * GameSpeed() / lifetime)
        {
            // A puff goes with its scene when the player leaves it, and then there is nothing to give back.
            if (!puff.IsAlive())
            {
                _instances.Remove(puff);
                yield break;
            }

            if (life >= 1)
            {
                _instances.Remove(puff);
                Pool.Destroy(puff);
                yield break;
            }

            // The random scale multiplies the curve: with the default curve, a puff of scale 4
            // starts at 1.2, reaches 4 at a quarter of its life and ends at 0.
            puff.LocalScale = new Vector3(scale * Animation.At(life));
            puff.Position = start + (end - start) * Math.Clamp(life, 0, 1);
            yield return Wait.Frame;
        }
    }
}

/// <summary>The one wind that all smoke drifts with; it turns slowly from one gentle breeze to the next.</summary>
public sealed class SmokeWind : Component
{
    static SmokeWind? _instance;
    static Vector3 _direction;

    Vector3 _directionA;
    Vector3 _directionB;
    /// <summary>
    /// Starting at 1 makes the first leg begin almost at once, out of still air.
    /// </summary>
    float _t = 1;
    float _len = 3;

    static SmokeWind() => ProcessState.OnReset(() => (_instance, _direction) = (null, Vector3.Zero));

    public static Vector3 Direction
    {
        get
        {
            // Also true after the object has died with its scene, so a new one is spawned. The
            // answer is zero until its first frame has run.
            if (!_instance.IsAlive())
            {
                _direction = Vector3.Zero;
                _instance = new SceneObject(nameof(SmokeWind)).Spawn().Add(new SmokeWind());
            }

            return _direction;
        }
        set => _direction = value;
    }

    protected override void OnFrame()
    {
        if (_t > 1)
        {
            // The old target becomes the new start, so the wind turns without a jump.
            _directionA = _directionB;
            // X and Z each lie between -0.5 and 0.5, and Y stays 0, so the wind adds no rise of
            // its own.
            _directionB = new Vector3(Chance.Decoration.Fraction() - 0.5f, 0, Chance.Decoration.Fraction() - 0.5f);
            _t -= 1;
            // A rate, not a duration: 0.05 takes 20 seconds to the next breeze, 0.2 takes 5.
            _len = Chance.Decoration.Range(0.05f, 0.2f);
        }

        _t += Clock.Delta * _len;
        // The clamp holds the target for the frame in which _t passes 1; the next frame starts a
        // new leg.
        _direction = _directionA + (_directionB - _directionA) * Math.Clamp(_t, 0, 1);
    }
}
