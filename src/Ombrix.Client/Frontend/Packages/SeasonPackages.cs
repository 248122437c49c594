using System.Text.Json;
using System.Text.Json.Nodes;

namespace Client;

/// <summary>Reads the shipped seasons.</summary>
public static class SeasonPackages
{
    /// <summary>Null, with a line in the log, when the season's description cannot be read.</summary>
    public static int? CountLevels(string bundleName)
    {
        try
        {
            if (!SafeFile.IsSafeName(bundleName))
                throw new IOException("That is not the name of a folder.");
            var info = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelSelector.BundleRoot, bundleName, "info"))) as JsonObject;
            return (info?["Levels"] as JsonArray)?.Count ?? throw new JsonException("It lists no levels.");
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            Log.Error($"The season \"{bundleName}\" cannot be read: {error.Message}");
            return null;
        }
    }
}
