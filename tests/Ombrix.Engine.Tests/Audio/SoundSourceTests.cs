/*
 * Drives a sound source along two paths: After steps the host's frames and reads the playing state
 * and position, while Listen has the mixer render samples and returns them. Listen does not step
 * the host, so a test that needs both must call both. Steady supplies a one-second sound of
 * constant level that is already made, which turns loudness into a plain number and a click into a
 * jump between neighbouring samples.
 */
namespace Ombrix.Engine.Tests;

public sealed class SoundSourceTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.125f };
    readonly SoundSource source = new();

    public SoundSourceTests() => new SceneObject("Source").With(source).Spawn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FollowsTheRealClockWithoutMakingSamples()
    {
        Clock.Scale = 0;
        // Throws if samples are ever made: the source must keep its position by time alone, here
        // at a clock scale of 0.
        source.Sound = new Sound("Unheard", 1, _ => throw new InvalidOperationException("Nobody is listening."));
        source.Play();
        Assert.Equal((true, 0.25f), After(2));

        source.Pitch = 0;
        Assert.Equal((true, 0.25f), After(20));

        source.Pitch = 2;
        Assert.Equal((true, 0.5f), After(1));

        source.Pause();
        Assert.Equal((false, 0.5f), After(20));

        source.Resume();
        // Two frames at pitch 2 add 0.5 to the 0.5 kept by the pause, which reaches the end of the
        // one-second sound and rewinds it.
        Assert.Equal((false, 0f), After(2));

        source.Loops = true;
        source.Position = 0.75f;
        source.Play();
        // 0.75 + 0.5 passes the end at 1 and wraps round to 0.25.
        Assert.Equal((true, 0.25f), After(2));

        source.Owner.IsActive = false;
        Assert.Equal((false, 0f), After(1));
    }

    /// <summary>
    /// -20 decibels is a factor of 0.1. At -80 the factor would leave 0.00004, outside the
    /// tolerance, so that setting must count as silence.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.4f)]
    [InlineData(-20, 1, 0.04f)]
    [InlineData(0, 0.5f, 0.2f)]
    [InlineData(-80, 1, 0)]
    public void OneShotsOverlapAtTheVolumeOfTheirGroup(float decibels, float master, float expected)
    {
        var sound = Steady(0.2f);
        (Mixer.Sound.Decibels, Mixer.Music.Decibels, Mixer.MasterVolume) = (decibels, -40, master);
        // Three calls give 0.4, twice the level of 0.2 and not three times it; the step puts the
        // third call in a later frame than the first two.
        source.PlayOnce(sound);
        source.PlayOnce(sound);
        host.Step();
        source.PlayOnce(sound);

        Assert.Equal(expected, Listen(0.5f)[^1], 1e-5f);
        Assert.Equal(0, Listen(0.6f)[^1]);
    }

    [Fact]
    public void ALoudSumStaysUnderThreeDecibelsBelowFullScale()
    {
        for (var i = 0; i < 5; i++)
            source.PlayOnce(Steady(0.7f));
        // Five separate sounds sum to 3.5, yet the peak must lie between about 0.67 and 0.71.
        Assert.InRange(20 * MathF.Log10(Listen(0.1f).Max()), -3.5f, -3);
    }

    [Fact]
    public void HaltingAndGoingOnNeverClick()
    {
        (source.Sound, source.Loops) = (Steady(0.5f), true);
        source.Play();
        // The leading 0 makes the start count as a jump too, and 1.5 seconds take in the loop's
        // seam. With at most 0.005 a sample, a change of 0.5 is spread over 100 samples or more.
        List<float> heard = [0, .. Listen(1.5f)];
        (Action Change, float Level)[] steps =
        [
            (source.Pause, 0), (source.Resume, 0.5f), (() => source.Pitch = 0, 0), (() => source.Pitch = 2, 0.5f),
            (() => source.Position = 0.3f, 0.5f), (source.Stop, 0),
        ];
        foreach (var (change, level) in steps)
        {
            change();
            heard.AddRange(Listen(0.05f));
            Assert.Equal(level, heard[^1], 1e-5f);
        }

        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
    }

    /// <summary>
    /// Four semitones are a factor of 2^(4/12), about 1.26, and 441 × 1.26 is 556: pitch 1.2 stays
    /// below that, while 2 and 4 are held to it.
    /// </summary>
    [Theory]
    [InlineData(1, 441)]
    [InlineData(1.2f, 529)]
    [InlineData(2, 556)]
    [InlineData(4, 556)]
    public async Task AHighPitchRunsTheSoundFasterButRaisesItNoMoreThanFourSemitones(float pitch, float hertz)
    {
        Mixer.ConnectSpeaker();
        var tone = new Sound("Tone", 1, samples =>
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] = 0.3f * MathF.Sin(2 * MathF.PI * 441 * i / Sound.SampleRate);
        });
        await tone.Load();
        (source.Sound, source.Loops) = (tone, true);
        source.Play();
        List<float> heard = [.. Listen(0.2f)];
        source.Pitch = pitch;
        var raised = Listen(1);
        heard.AddRange(raised);

        // One second is rendered, so the number of upward crossings of zero is the frequency in
        // hertz.
        var rises = raised.Zip(raised.Skip(1)).Count(static pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(rises, hertz * 0.95f, hertz * 1.05f);
        Assert.InRange(heard.Zip(heard.Skip(1), static (a, b) => MathF.Abs(a - b)).Max(), 0, 0.03f);
    }

    [Fact]
    public void ASoundPlayedFastInStretchesEndsWithoutAClick()
    {
        (source.Sound, source.Pitch) = (Steady(0.3f), 4);
        // At pitch 4 the one-second sound lasts a quarter of a second, so its end falls within the
        // half second heard.
        source.Play();
        List<float> heard = [.. Listen(0.5f)];
        Assert.Equal(0, heard[^1]);
        Assert.InRange(heard.Zip(heard.Skip(1), static (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Fact]
    public async Task ASoundThatIsStillBeingMadeHoldsNothingUp()
    {
        var allowed = new TaskCompletionSource();
        Mixer.ConnectSpeaker();
        source.Sound = new Sound("Slow", 1, samples =>
        {
            allowed.Task.Wait();
            Array.Fill(samples, 0.5f);
        });
        source.Play();
        // The position runs on while the samples are still blocked, and the mixer gives silence
        // meanwhile.
        Assert.Equal((true, 0.125f), After(1));
        Assert.Equal(0, Listen(0.1f).Max());

        allowed.SetResult();
        await source.Sound.Load();
        Assert.Equal(0.5f, Listen(0.1f)[^1]);
    }

    /// <summary>
    /// What counts sideways is the offset over the depth: 2.5 at 10 and 5 at 20 both halve the
    /// level. A depth of 50 halves it as well, and a point behind the camera is silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 0.5f)]
    [InlineData(0, 0, 50, 0, 0.25f)]
    [InlineData(2.5f, 0, 10, 0, 0.25f)]
    [InlineData(40, 0, 10, 0, 0)]
    [InlineData(0, 0, -10, 0, 0)]
    [InlineData(0, -20, 0, 90, 0.5f)]
    [InlineData(5, -20, 0, 90, 0.25f)]
    [InlineData(0, -50, 0, 90, 0.25f)]
    public void IsHeardFromThePointThatTheCameraLooksAt(float x, float y, float z, float pitch, float expected)
    {
        new SceneObject("Camera") { Rotation = Rotations.FromAngles(pitch, 0, 0) }.With(new Camera()).Spawn();
        (source.FadesWithDistance, source.Owner.Position) = (true, new Vector3(x, y, z));
        source.PlayOnce(Steady(0.5f));
        Assert.Equal(expected, Listen(0.1f)[^1], 1e-4f);

        // A level-wide source that plays something happening at that point is heard just the same.
        source.Stop();
        var shared = new SoundSource();
        new SceneObject("Shared").With(shared).Spawn();
        shared.PlayOnceAt(Steady(0.5f), new Vector3(x, y, z));
        Assert.Equal(expected, Listen(0.1f)[^1], 1e-4f);
    }

    [Fact]
    public void AOneShotAtAPointFollowsTheCameraWhileItPlays()
    {
        new SceneObject("Camera").With(new Camera()).Spawn();
        source.PlayOnce(Steady(0.05f));
        source.PlayOnceAt(Steady(0.3f), new Vector3(0, 0, 10));
        List<float> heard = [.. Listen(0.1f)];
        Assert.Equal(0.3f + 0.05f, heard[^1], 1e-4f);

        Camera.Main!.Owner.Rotation = Rotations.FromAngles(0, 180, 0);
        // Carries the camera's turn to the playing one-shot, whose point is now behind it.
        host.Step();
        heard.AddRange(Listen(0.1f));
        Assert.Equal(0.05f, heard[^1], 1e-4f);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
    }

    [Fact]
    public void OnlyTheNearestLoopsAreHeardAndTheOthersFadeWithoutAClick()
    {
        new SceneObject("Camera").With(new Camera()).Spawn();
        // Each loop is a level of its own, so that the sum tells which are heard: the furthest is the loudest.
        var loops = new[] { (0f, 0.001f), (1, 0.01f), (2, 0.1f) }.Select(loop =>
        {
            var (x, level) = loop;
            var played = new SoundSource { Sound = Steady(level), Loops = true, FadesWithDistance = true };
            new SceneObject("Loop") { Position = new Vector3(x, 0, 10) }.With(played).Spawn();
            played.Play();
            return played;
        }).ToList();
        // Offsets of 1 and 2 at depth 10 are ratios of 0.1 and 0.2, and 1 + 16 × ratio² gives 1.16
        // and 1.64.
        float[] near = [1, 1 / 1.16f, 1 / 1.64f];

        SoundSource.MostLoopsHeard = 2;
        host.Step(8);
        List<float> heard = [0, .. Listen(0.1f)];
        Assert.Equal(0.001f * near[0] + 0.01f * near[1], heard[^1], 1e-5f);

        SoundSource.MostLoopsHeard = 3;
        host.Step(8);
        heard.AddRange(Listen(0.1f));
        Assert.Equal(0.001f * near[0] + 0.01f * near[1] + 0.1f * near[2], heard[^1], 1e-5f);

        // The camera turns away: one frame at a time, everything dies away.
        Camera.Main!.Owner.Rotation = Rotations.FromAngles(0, 180, 0);
        for (var i = 0; i < 8; i++)
        {
            host.Step();
            heard.AddRange(Listen(0.125f));
        }

        Assert.Equal(0, heard[^1]);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
        Assert.All(loops, loop => Assert.True(loop.IsPlaying));
    }

    static Sound Steady(float level)
    {
        Mixer.ConnectSpeaker();
        var sound = new Sound("Steady", 1, samples => Array.Fill(samples, level));
        // Waits for the samples, as a sound still being made is heard as silence.
        sound.Load().Wait();
        return sound;
    }

    static float[] Listen(float seconds)
    {
        var samples = new float[(int)(seconds * Sound.SampleRate)];
        Mixer.Render(samples);
        return samples;
    }

    (bool, float) After(int frames)
    {
        host.Step(frames);
        return (source.IsPlaying, source.Position);
    }
}
