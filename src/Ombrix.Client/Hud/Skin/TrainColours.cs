using Shared.Model;

namespace UI;

/// <summary>The eight colours of colour trains, each with the letter it carries so that it never depends on colour alone.</summary>
public static class TrainColours
{
    static readonly Color[] Colours =
    [
        Color.Hex(0xD9594C), Color.Hex(0x4C8FD9), Color.Hex(0x4CAF7D), Color.Hex(0xF1C364),
        Color.Hex(0x9B6BC9), Color.Hex(0xE98A3C), Color.Hex(0x3CB8B2), Color.Hex(0xC85C9E),
    ];

    public static Color Of(ResourceType colour) => IndexOf(colour) is { } index ? Colours[index] : Skin.Paper;

    /// <summary>"A" to "H", or nothing for a resource that is not a colour.</summary>
    public static string LetterOf(ResourceType colour) => IndexOf(colour) is { } index ? ((char)('A' + index)).ToString() : "";

    static int? IndexOf(ResourceType colour) => colour is >= ResourceType.ColorA and <= ResourceType.ColorH ? colour - ResourceType.ColorA : null;
}
