/*
 * Loads each sound of five collections by name and measures its samples for loudness, offset from
 * zero and clean ends, then checks the playlist's size and lengths.
 */
namespace Ombrix.Content.Tests;

public sealed class SoundTests
{
    static readonly Sound[] Everything = [.. Sounds.All, .. ObjectSounds.All, .. EngineSounds.All, .. FactorySounds.All, .. Tunes.All];

    public static TheoryData<string> Names => [.. Everything.Select(sound => sound.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task IsAudibleAndNeitherClipsNorClicks(string name)
    {
        using var host = new HeadlessHost();
        // Single throws on a repeated name, so names must be unique across the collections.
        var sound = Everything.Single(sound => sound.Name == name);
        var samples = await sound.Load();
        sound.Unload();
        host.Step();

        // Peak level in decibels below full scale: a peak of 0.5 is about -6, which passes for an
        // effect but not for a tune, whose limit is -12.
        Assert.InRange(20 * MathF.Log10(samples.Max(MathF.Abs)), -30, Tunes.All.Contains(sound) ? -12 : -3);
        Assert.InRange(samples.Average(), -0.002f, 0.002f);
        if (Sounds.All.Contains(sound) || ObjectSounds.All.Contains(sound) || Tunes.All.Contains(sound))
        {
            // These start and end near silence; the engine and factory sounds are judged as loops
            // instead.
            Assert.All([.. samples[..3], .. samples[^3..]], sample => Assert.InRange(sample, -0.001f, 0.001f));
        }
        else
        {
            // The step over the seam is no larger than the steps on either side of it.
            var usual = MathF.Max(LargestStep(samples[..100]), LargestStep(samples[^100..]));
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, usual * 1.2f);
        }
    }

    [Fact]
    public void ThePlaylistFindsPiecesOfAMinuteOrMore()
    {
        Assert.InRange(Tunes.Names.Count, 4, int.MaxValue);
        // A piece that is not found gives null, and null >= 60 is false, so it fails too.
        Assert.All(Tunes.Names, name => Assert.True(Tunes.Find("Music/" + name)?.Length >= 60));
    }

    static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
}
