/*
 * Checks that MoviePlayer prepares, plays, seeks, pauses and fails as its events, position and
 * picture should show. The constructor spawns the player with its speaker on a headless host and
 * records the events in the order they come. Time passes only when a test steps the host, a
 * quarter of a second a step, so expected positions can be counted in steps. Corners then reads
 * two opposite pixels, which is enough to tell the test pictures apart.
 */
using SkiaSharp;

namespace Ombrix.Engine.Tests;

public sealed class MoviePlayerTests : IDisposable
{
    /// <summary>8 × 8 pixels, half a second a frame: red; then the top left quarter turns blue; then the bottom right one lime.</summary>
    const string ThreeFrames = """
        UklGRrQAAABXRUJQVlA4WAoAAAACAAAABwAABwAAQU5JTQYAAAD/////AABBTk1GKAAAAAAAAAAAAAcAAAcAAPQBAAJWUDhMDwAAAC8HwAEABxD9
        j/4HIqL/AQBBTk1GKAAAAAAAAAAAAAMAAAMAAPQBAABWUDhMDwAAAC8DwAAABxDR//4HIqL/AQBBTk1GKAAAAAIAAAIAAAMAAAMAAPQBAABWUDhM
        DwAAAC8DwAAAB9D/iP4HIqL/AQBSSUZGHAAAAFdFQlBWUDhMDwAAAC8HwAEABxD9j/4HIqL/AQA=
        """;

    readonly HeadlessHost host = new() { FrameSeconds = 0.25f };
    readonly MoviePlayer player = new() { Speaker = new SoundSource() };
    readonly List<string> events = [];

    public MoviePlayerTests()
    {
        // The host field is initialised before the player's, so an engine is running by the time
        // anything is spawned.
        new SceneObject().With(player, player.Speaker).Spawn();
        player.Prepared += () => events.Add("prepared");
        player.Started += () => events.Add("started");
        player.Finished += () => events.Add("finished");
        player.Failed += _ => events.Add("failed");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnAnimatedFilePlaysToItsEndAndSeeksBothWays()
    {
        player.Prepare(Movie.FromBytes(Convert.FromBase64String(ThreeFrames)));
        host.StepUntil(() => player.IsPrepared);
        // Three pictures of half a second each make 2 a second and 1.5 seconds in all.
        Assert.Equal((3, 2f, 1.5f), (player.FrameCount, player.FrameRate, player.Length));

        player.Play();
        // Twenty steps are 5 seconds, well past the end at 1.5.
        host.Step(20);
        Assert.Equal(["prepared", "started", "finished"], events);
        Assert.Equal((SKColors.Blue, SKColors.Lime), Corners());

        (float, SKColor, SKColor)[] seeks =
            [(-1, SKColors.Red, SKColors.Red), (9, SKColors.Blue, SKColors.Lime), (0.5f, SKColors.Blue, SKColors.Red)];
        foreach (var (position, first, last) in seeks)
        {
            // Positions outside the movie are held to its ends: -1 shows the first picture and 9
            // the last. The four steps are a whole second, so a seek to 0.5 that also resumed
            // playback would show the lime corner and fail.
            player.Position = position;
            host.Step(4);
            Assert.Equal((first, last), Corners());
        }
    }

    [Fact]
    public void ADrawnMoviePausesWithItsSoundtrack()
    {
        var soundtrack = new Sound("Soundtrack", 4, _ => { });
        player.Prepare(Movie.Drawn(8, 8, 4, (canvas, time) => canvas.Clear(time < 1 ? SKColors.Red : SKColors.Blue), soundtrack));
        // Added after the call to Prepare, so the test relies on Prepared being raised by a later
        // step.
        player.Prepared += player.Play;
        host.StepUntil(() => player.Position >= 1);
        Assert.True(player.Speaker?.IsPlaying);

        player.Pause();
        host.Step(20);
        // Five seconds after the pause both positions are still exactly 1, a sum that quarter
        // steps reach without rounding in a float.
        Assert.Equal((1f, 1f, false), (player.Position, player.Speaker?.Position, player.Speaker?.IsPlaying));
        Assert.Equal((SKColors.Blue, SKColors.Blue), Corners());
    }

    [Fact]
    public void WhatCannotBeOpenedFailsOnce()
    {
        Movie[] movies =
        [
            Movie.FromBytes([0, 0, 0, 24, .. "ftypmp42"u8, .. new byte[64]]),
            Movie.FromBytes([]),
            Movie.FromFile(Path.Combine(host.Device.DataFolder, "missing.webp")),
        ];
        foreach (var movie in movies)
        {
            player.Prepare(movie);
            host.Step(3);
            // Play after a failure must neither start the movie nor raise Failed again, so the
            // list below has one entry for each movie.
            player.Play();
            Assert.False(player.IsPlaying);
        }

        Assert.Equal(["failed", "failed", "failed"], events);
    }

    (SKColor, SKColor) Corners()
    {
        using var pixels = SKBitmap.FromImage(Assert.IsType<Texture>(player.Picture).Image);
        return (pixels.GetPixel(0, 0), pixels.GetPixel(7, 7));
    }
}
