namespace Brask.Extensions;

public static class StringExtenstions
{
    static readonly string EmptyGuid = Guid.Empty.ToString();

    public static bool IsEmptyGuid(this string? text) => string.IsNullOrEmpty(text) || text == EmptyGuid;
}
