/*
 * Treats null, empty text and Guid.Empty in its default format alike.
 */
namespace Brask.Extensions;

public static class StringExtenstions
{
    static readonly string emtyGuidStr = Guid.Empty.ToString();

    public static bool IsEmptyGuid(this string? text) => string.IsNullOrEmpty(text) || text == emtyGuidStr;
}
