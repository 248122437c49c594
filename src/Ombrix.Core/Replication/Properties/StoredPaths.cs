namespace Echora;

/// <summary>Look-up of the paths in a change set, which may have come from a file and so may be anything.</summary>
static class StoredPaths
{
    public static IModelProperty? FindStoredProperty(this IModel model, string path)
    {
        try
        {
            return model.FindProperty(path);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            return null;
        }
    }
}
