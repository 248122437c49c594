namespace Ombrix.Content;

/// <summary>The four pieces from which, turned, all track is made.</summary>
public enum TrackShape
{
    /// <summary>From the east to the west.</summary>
    Straight,

    /// <summary>From the north-east to the south-west.</summary>
    Diagonal,

    /// <summary>From the east to the south-west.</summary>
    TurnLeft,

    /// <summary>From the east to the north-west.</summary>
    TurnRight,
}
