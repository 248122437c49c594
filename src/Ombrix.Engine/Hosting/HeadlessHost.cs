/*
 * Drives the game frame by frame from code. Step runs whole frames through Host.RunFrame, and the
 * input helpers queue events and step until the controls have taken them. Exceptions from
 * callbacks arrive through the log: Record queues them, and ThrowFaults raises them after the
 * frame in which they were logged. Dispose on the base class ends the run and calls Close.
 */
namespace Ombrix.Engine;

/// <summary>How a <see cref="HeadlessHost"/> starts.</summary>
public sealed record HeadlessOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Without one, the host makes a temporary folder and deletes it at the end.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public IReadOnlyList<string> Arguments { get; init; } = [];
}

/// <summary>Runs the game without a window, on a clock that the caller steps. A callback that throws makes the step throw.</summary>
public class HeadlessHost : Host
{
    readonly bool ownsDataFolder;
    readonly Queue<Exception> faults = [];

    /// <summary>
    /// The assignment happens in the first argument so that the second one, evaluated after it,
    /// sees the same options.
    /// </summary>
    public HeadlessHost(HeadlessOptions? options = null) : this(options ??= new(), DeviceFor(options))
    {
    }

    HeadlessHost(HeadlessOptions options, HeadlessDevice device) : base(device, options.Seed)
    {
        Device = device;
        // A folder that the caller named is left in place by Close.
        ownsDataFolder = options.DataFolder is null;
        // Subscribed after the base constructor has run, so what is logged during its start-up is
        // not recorded here.
        Log.Written += Record;
    }

    public HeadlessDevice Device { get; }
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>Every message that was logged as an error.</summary>
    public List<string> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(FrameSeconds);
            ThrowFaults();
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.05 s at 0.02 s a frame is 2.5, so 3 frames run.
    /// </summary>
    public void StepSeconds(float realSeconds) => Step(Maths.CeilToInt(realSeconds / FrameSeconds));

    /// <summary>Throws when the condition has not come true within so many seconds of the host's clock.</summary>
    public void StepUntil(Func<bool> condition, float realSeconds = 30)
    {
        // The condition is tested before the first step, so one that already holds costs no frame,
        // and again after the last step before time runs out.
        for (var end = Clock.ExactRealNow + realSeconds; !condition(); Step())
        {
            if (Clock.ExactRealNow >= end)
                throw new TimeoutException($"Still waiting after {realSeconds} s. Errors logged: [{string.Join("\n", Errors)}]");
        }
    }

    /// <summary>Steps until every event has been seen by a frame.</summary>
    public void Send(params ReadOnlySpan<InputEvent> inputs)
    {
        foreach (var input in inputs)
            Controls.Enqueue(input);
        while (Controls.HasPending)
            Step();
    }

    public void Press(Key key) => Send(new InputEvent.Pressed(key), new InputEvent.Released(key));

    public void Type(string text) => Send(new InputEvent.TextTyped(text));

    public void MovePointer(Vector2 point) => Send(new InputEvent.PointerMoved(point));

    public void TurnWheel(Vector2 point, float notches) =>
        Send(new InputEvent.PointerMoved(point), new InputEvent.WheelTurned(new Vector2(0, notches)));

    public void Click(Vector2 point, Key button = Key.Mouse0)
    {
        // Sent on its own, so that the move is taken from the queue before the button goes down.
        MovePointer(point);
        Press(button);
    }

    public void Drag(Vector2 from, Vector2 to, Key button = Key.Mouse0, int steps = 8)
    {
        Send(new InputEvent.PointerMoved(from), new InputEvent.Pressed(button));
        // Fractions run from 1/steps to 1, so with 8 steps the pointer moves an eighth at a time
        // and is exactly at the end before the release.
        for (var step = 1; step <= steps; step++)
            MovePointer(Vector2.Lerp(from, to, step / (float)steps));
        Send(new InputEvent.Released(button));
    }

    protected override void Draw()
    {
    }

    protected override void Close()
    {
        // Host.Dispose calls this after the quit callbacks and the saving of settings, which may
        // still need the folder.
        if (ownsDataFolder && Directory.Exists(Device.DataFolder))
            Directory.Delete(Device.DataFolder, recursive: true);
        // Comes last so that a fault raised while quitting does not keep the folder from being
        // deleted.
        ThrowFaults();
    }

    static HeadlessDevice DeviceFor(HeadlessOptions options) => new()
    {
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("ombrix-").FullName,
        ContentFolder = options.ContentFolder,
        Arguments = options.Arguments,
    };

    void Record(LogEntry entry)
    {
        // A fault with an exception makes the step throw and is not listed in Errors; a plain
        // error is listed and does not throw.
        if (entry is { Level: LogLevel.Fault, Exception: { } fault })
            faults.Enqueue(fault);
        else if (entry.Level == LogLevel.Error)
            Errors.Add(entry.Message);
    }

    void ThrowFaults()
    {
        if (faults.Count == 0)
            return;
        // The exception copies the queue, so clearing it afterwards loses nothing and keeps the
        // next step from throwing the same faults again.
        var error = new AggregateException("A callback or a routine threw.", faults);
        faults.Clear();
        throw error;
    }
}
