namespace Ombrix.Engine;

/// <summary>Where something sits in more room than it needs, in reading order.</summary>
public enum Alignment
{
    /// <summary>Left, or top.</summary>
    Start,
    Center,
    End,

    /// <summary>Takes all the room. What cannot stretch is centred.</summary>
    Stretch,
}

static class Alignments
{
    /// <summary>How much of the spare room comes first.</summary>
    public static float Lead(this Alignment alignment, float spare) => alignment switch
    {
        Alignment.Start => 0,
        Alignment.End => spare,
        _ => spare / 2,
    };
}
