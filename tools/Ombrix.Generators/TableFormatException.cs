namespace Ombrix.Generators;

/// <summary>A fault in a language table's file, with the offset of the character at which it shows.</summary>
sealed class TableFormatException(string message, int position) : Exception(message)
{
    public int Position { get; } = position;
}
