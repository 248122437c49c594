using Client;

namespace Ombrix.Testing;

/// <summary>World ratings as the score backend sends them: a few hundred players over a spread of times and sums.</summary>
public static class Ratings
{
    public static LevelHisto Histograms { get; } = new()
    {
        Level = "s1/0",
        TimeHisto = [4, 18, 42, 61, 55, 37, 20, 9, 4, 1],
        FundsHisto = [2, 6, 15, 30, 48, 52, 35, 19, 8, 3],
        RealtimeHisto = [1, 9, 30, 58, 44, 29, 15, 8, 3, 2],
        Mintime = 90,
        Maxtime = 400,
        Minfunds = 20_000,
        Maxfunds = 160_000,
        Minrealtime = 120,
        Maxrealtime = 900,
    };
}
