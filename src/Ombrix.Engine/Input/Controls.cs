namespace Ombrix.Engine;

/// <summary>
/// The keyboard, the mouse and the touches as this frame sees them. A frame takes queued events only up to the next press or
/// button release, so a click shorter than a frame is still a press at its place, and then a release at its place.
/// </summary>
public static class Controls
{
    static readonly Queue<InputEvent> Pending = [];
    static readonly HashSet<Key> Held = [];
    static readonly HashSet<Key> Released = [];
    static readonly List<Touch> TouchList = [];
    static Key repeated;

    static Controls() => ProcessState.OnReset(() =>
    {
        Pending.Clear();
        Held.Clear();
        TouchList.Clear();
        Pointer = default;
        ForgetLastFrame();
    });

    public static Vector2 Pointer { get; private set; }
    public static Vector2 PointerDelta { get; private set; }
    public static Vector2 Wheel { get; private set; }
    public static string TypedText { get; private set; } = "";
    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>The key or button that went down in this frame, or <see cref="Key.None"/>.</summary>
    public static Key PressedKey { get; private set; }

    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public static bool Control => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);
    public static bool Alt => IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt);

    /// <summary>Whether events are queued that no frame has seen yet.</summary>
    public static bool HasPending => Pending.Count > 0;

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => key != Key.None && key == PressedKey;

    /// <summary>Also true each time that a held key repeats.</summary>
    public static bool WasPressedOrRepeated(Key key) => key != Key.None && (key == PressedKey || key == repeated);

    public static bool WasReleased(Key key) => Released.Contains(key);

    public static void Enqueue(InputEvent input) => Pending.Enqueue(input);

    internal static void BeginFrame()
    {
        ForgetLastFrame();
        while (Pending.TryPeek(out var input) && !MustWait(input))
        {
            Apply(Pending.Dequeue());
            if (input is InputEvent.Pressed or InputEvent.Released { Key: >= Key.Mouse0 })
                break;
        }
    }

    static void ForgetLastFrame()
    {
        Released.Clear();
        PressedKey = repeated = Key.None;
        PointerDelta = Wheel = Vector2.Zero;
        TypedText = "";
        TouchList.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    static bool MustWait(InputEvent input) => input switch
    {
        // A drag is seen at its last position before it is let go, and a wheel turn where it happened.
        InputEvent.Released { Key: >= Key.Mouse0 } => PointerDelta != Vector2.Zero,
        InputEvent.PointerMoved => Wheel != Vector2.Zero,
        InputEvent.Pressed => TypedText.Length > 0,
        InputEvent.Touched touched => IndexOf(touched.Finger) is >= 0 and var index && TouchList[index].Phase != TouchPhase.Stationary,
        _ => false,
    };

    static void Apply(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Pressed { IsRepeat: true } pressed:
                repeated = pressed.Key;
                break;
            case InputEvent.Pressed { Key: not Key.None } pressed:
                Held.Add(PressedKey = pressed.Key);
                break;
            case InputEvent.Released released when Held.Remove(released.Key):
                Released.Add(released.Key);
                break;
            case InputEvent.PointerMoved moved:
                PointerDelta += moved.Position - Pointer;
                Pointer = moved.Position;
                break;
            case InputEvent.WheelTurned turned:
                Wheel += turned.Amount;
                break;
            case InputEvent.TextTyped typed:
                TypedText += typed.Text;
                break;
            case InputEvent.Touched touched:
                ApplyTouch(touched);
                break;
        }
    }

    static void ApplyTouch(InputEvent.Touched touched)
    {
        var touch = new Touch(touched.Finger, touched.Phase, touched.Position, Vector2.Zero);
        if (IndexOf(touched.Finger) is >= 0 and var index)
            TouchList[index] = touch with { Delta = touched.Position - TouchList[index].Position };
        else
            TouchList.Add(touch);
    }

    static int IndexOf(int finger) => TouchList.FindIndex(touch => touch.Finger == finger);
}
