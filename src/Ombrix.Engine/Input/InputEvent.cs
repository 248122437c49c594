namespace Ombrix.Engine;

/// <summary>Something that the player did, as a host reports it. Positions are in pixels from the bottom left.</summary>
public abstract record InputEvent
{
    /// <summary>A key or a mouse button went down, or a held key repeated.</summary>
    public sealed record Pressed(Key Key, bool IsRepeat = false) : InputEvent;

    public sealed record Released(Key Key) : InputEvent;

    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    /// <summary>In notches; y is positive away from the player.</summary>
    public sealed record WheelTurned(Vector2 Amount) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    public sealed record Touched(int Finger, TouchPhase Phase, Vector2 Position) : InputEvent;
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen in this frame.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta);
