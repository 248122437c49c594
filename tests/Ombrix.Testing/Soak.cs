using System.Globalization;

namespace Ombrix.Testing;

/// <summary>
/// How long the robustness runs are. The tests run a short seeded form of each; OMBRIX_SOAK=N runs N cases of each instead, and
/// OMBRIX_SOAK_SEED picks another seed, so that a long run, or a case that it found, can be repeated.
/// </summary>
public static class Soak
{
    public static int Cases(int quick) =>
        int.TryParse(Environment.GetEnvironmentVariable("OMBRIX_SOAK"), NumberStyles.None, CultureInfo.InvariantCulture, out var cases) ? cases : quick;

    public static int Seed =>
        int.TryParse(Environment.GetEnvironmentVariable("OMBRIX_SOAK_SEED"), NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ? seed : 14;

    /// <summary>The levels/ folder of the repository.</summary>
    public static string LevelSources()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ombrix.slnx")))
                return Path.Combine(folder.FullName, "levels");
        }

        throw new DirectoryNotFoundException("The tests run outside the repository, so its levels cannot be found.");
    }
}
