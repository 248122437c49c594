namespace Ombrix.Engine;

/// <summary>Where a line may end: after a space, and beside a Chinese character unless that would strand its punctuation.</summary>
static class LineBreaking
{
    const string Closing = "，。、；：？！）》〉」』】〕’”…—～％,.;:?!)]}%·";
    const string Opening = "（《〈「『【〔‘“([{￥¥$";
    const int FirstIdeograph = 0x2E80;
    const char NoBreakSpace = '\u00A0';

    public static bool IsSpace(int character) => character is ' ' or '\t';

    public static bool MayBreak(int before, int after)
    {
        if (before == NoBreakSpace || after == NoBreakSpace || IsSpace(after) || IsIn(Closing, after) || IsIn(Opening, before))
            return false;
        return IsSpace(before) || before >= FirstIdeograph || after >= FirstIdeograph;
    }

    static bool IsIn(string characters, int character) => character <= char.MaxValue && characters.Contains((char)character);
}
