using Client;
using Ombrix.Content;
using Ombrix.Testing;
using UI;

namespace Ombrix.Desktop.Tests.Robustness;

/// <summary>
/// Random clicks, drags, wheel turns and keys over the menu, the road, a level and the editor, on the game's own scenes: nothing may
/// log an error or throw, and neither the click mask nor the loading tip may stay up. A failure names the seed and the last gestures.
/// </summary>
public sealed class RandomHandsTests
{
    /// <summary>A loading tip or a mask may rightly stand while a level loads, never for this long.</summary>
    const float LongestCover = 30;

    static readonly Key[] Keys =
    [
        Key.Escape, Key.Space, Key.Return, Key.Tab, Key.Backspace, Key.Delete, Key.R, Key.Q, Key.B, Key.T, Key.E, Key.Z, Key.X, Key.C,
        Key.W, Key.A, Key.S, Key.D, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.Alpha1, Key.Alpha2, Key.Alpha5, Key.Alpha0,
        Key.Equals, Key.Minus, Key.F1,
    ];

    public enum Start
    {
        Menu,
        Road,
        Level,
        Editor,
    }

    [Theory]
    [InlineData(Start.Menu)]
    [InlineData(Start.Road)]
    [InlineData(Start.Level)]
    [InlineData(Start.Editor)]
    public void Random_hands_log_no_error_and_leave_no_cover_up(Start start)
    {
        var frames = Soak.Cases(2500);
        var random = new Random(Soak.Seed + (int)start);
        var done = 0;
        while (done < frames)
            done += Play(start, random, frames - done);
    }

    /// <summary>Plays from the start until the frames are spent or the game quits, as a random click on its quit button may make it.</summary>
    static int Play(Start start, Random random, int frames)
    {
        using var host = new HeadlessHost();
        Open(host, start, random);
        var gestures = new Queue<string>();
        var (played, covered) = (0, 0f);
        try
        {
            while (played < frames && !host.Device.QuitRequested)
            {
                var gesture = Gesture(random);
                gestures.Enqueue(gesture.Name);
                if (gestures.Count > 12)
                    gestures.Dequeue();
                foreach (var input in gesture.Events)
                    Controls.Enqueue(input);
                for (var frame = random.Next(1, 12); frame > 0 && !host.Device.QuitRequested; frame--, played++)
                {
                    host.Step();

                    // The headless clock runs as fast as the frames do, and the account's server would find it wrong.
                    host.Device.StartedAt = DateTimeOffset.UtcNow - (host.Device.UtcNow - host.Device.StartedAt);
                    covered = IsCovered() ? covered + host.FrameSeconds : 0;
                    Assert.True(covered < LongestCover, $"The click mask or the loading tip has stood for {LongestCover} s.");
                    Assert.Empty(host.Errors);
                }
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidOperationException($"From the {start} with seed {Soak.Seed}, after {string.Join(", ", gestures)}: {error.Message}", error);
        }

        return Math.Max(played, 1);
    }

    /// <summary>A new player's way in: the menu, then a login and the road, then a level of the campaign or the editor.</summary>
    static void Open(HeadlessHost host, Start start, Random random)
    {
        Scenes.Define(GameScenes.All);
        Scenes.Load(0);
        host.StepUntil(() => Scenes.FindLoaded(Splash.MenuScene) is not null, 60);
        host.StepSeconds(2.5f);
        if (start == Start.Menu)
            return;

        WalkToTheRoad(host);
        if (start == Start.Road)
            return;

        var level = random.Next(10);
        LevelLoader.LoadGame(start == Start.Editor
            ? new GameRunParameters { IsEditor = true }
            : new GameRunParameters { Bundle = "s1", LevelIndex = level, Level = LevelPackages.ReadLevel("s1", level) });
        host.StepUntil(() => Game.Instance is not null && Scenes.FindLoaded(LevelLoader.SceneName) is null, 60);
    }

    /// <summary>The notice, the agreement's tick, the login, the menu's play button and the base campaign's card, where a new player finds them.</summary>
    static void WalkToTheRoad(HeadlessHost host)
    {
        foreach (var (x, y, wait) in new (int, int, float)[] { (640, 416, 0.5f), (418, 566, 0.5f), (640, 504, 2.5f), (170, 247, 1), (640, 292, 4) })
        {
            host.Click(new Vector2(x, Display.Height - y));
            host.StepSeconds(wait);
        }

        Assert.Empty(host.Errors);
    }

    static bool IsCovered() => CommomTip.Exists && (CommomTip.Instance.ClickMask.IsActive || CommomTip.Instance.SmallLoadingTip.IsActive);

    static (string Name, InputEvent[] Events) Gesture(Random random)
    {
        Vector2 Point() => new(random.Next((int)Display.Width), random.Next((int)Display.Height));
        var at = Point();
        switch (random.Next(20))
        {
            case < 10:
                return ($"click {at.X:0},{at.Y:0}", [new InputEvent.PointerMoved(at), new InputEvent.Pressed(Key.Mouse0), new InputEvent.Released(Key.Mouse0)]);
            case < 11:
                return ($"right click {at.X:0},{at.Y:0}", [new InputEvent.PointerMoved(at), new InputEvent.Pressed(Key.Mouse1), new InputEvent.Released(Key.Mouse1)]);
            case < 14:
                var to = Point();
                var steps = random.Next(2, 10);
                return ($"drag {at.X:0},{at.Y:0} to {to.X:0},{to.Y:0}",
                [
                    new InputEvent.PointerMoved(at), new InputEvent.Pressed(Key.Mouse0),
                    .. Enumerable.Range(1, steps).Select(step => new InputEvent.PointerMoved(Vector2.Lerp(at, to, step / (float)steps))),
                    new InputEvent.Released(Key.Mouse0),
                ]);
            case < 17:
                var key = Keys[random.Next(Keys.Length)];
                return ($"key {key}", [new InputEvent.Pressed(key), new InputEvent.Released(key)]);
            case < 18:
                var letters = string.Concat(Enumerable.Range(0, random.Next(1, 6)).Select(_ => (char)('a' + random.Next(26))));
                return ($"type {letters}", [new InputEvent.TextTyped(letters)]);
            case < 19:
                return ($"wheel at {at.X:0},{at.Y:0}", [new InputEvent.PointerMoved(at), new InputEvent.WheelTurned(new Vector2(0, random.Next(-3, 4)))]);
            default:
                return ("rest", []);
        }
    }
}
