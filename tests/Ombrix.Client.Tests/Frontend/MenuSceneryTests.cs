/*
 * Steps a headless host to check that a looping sound restarts whenever its animation begins a new
 * cycle and stops when the animation does, then checks that the menu train's lap fits the steam
 * sound.
 */
using Client;
using Ombrix.Content;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>The menu's living scenery: its train and the chuffing that keeps in step with it.</summary>
public sealed class MenuSceneryTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Cycle : ILoopingAnimation
    {
        public bool IsPlaying { get; set; } = true;
        public float NormalizedTime { get; set; }
    }

    [Fact]
    public void TheSoundStartsAgainAtEveryNewCycleAndStopsWithTheAnimation()
    {
        var cycle = new Cycle();
        var sound = new SoundSource { Sound = EngineSounds.EarlySteam, Loops = true };
        new SceneObject("Synced").With(sound, new SoundAnimationSynchronizer { _animation = cycle, _audioSource = sound }).Spawn();
        host.Step();
        Assert.True(sound.IsPlaying);

        // The fraction of the time decides: from 0.9 to 1.1 it falls to .1 and the sound rewinds,
        // while from 1.1 to 0.6 it rises to .6 and the sound plays on, though the value itself
        // dropped.
        foreach (var (time, rewound) in new[] { (0.5f, false), (0.9f, false), (1.1f, true), (0.6f, false), (0.2f, true) })
        {
            host.StepSeconds(0.5f);
            var before = sound.Position;
            cycle.NormalizedTime = time;
            host.Step();
            Assert.Equal(rewound, sound.Position < before);
        }

        cycle.IsPlaying = false;
        host.Step();
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void TheTrainsLapIsAWholeNumberOfChuffs() =>
        Assert.Equal(0, MenuTrain.LapSeconds % EngineSounds.EarlySteam.Length, 3);
}
