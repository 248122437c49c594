namespace Ombrix.Levels;

public sealed partial class LevelSource
{
    /// <summary>A rule of the proof that this level is let off, with the reason, for the rare level whose idea needs it.</summary>
    public ExemptionSource? Exempt { get; set; }
}

/// <summary>One rule of the proof that a level is let off: <c>money</c> or <c>challenge</c>, and why in one line.</summary>
public sealed class ExemptionSource : SourceItem
{
    public const string Money = "money";
    public const string Challenge = "challenge";

    public string Rule { get; set; } = "";

    public string Why { get; set; } = "";

    public bool Covers(string rule) => Rule == rule;
}
