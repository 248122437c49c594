using System.Text;
using System.Text.Json;
using Vnd;

namespace Client;

/// <summary>Keeps the player's best result of each level, and talks to the score backend when one is set.</summary>
public sealed class HighScores : Component
{
    const string PlayerIdKey = "PlayerId";
    public const int NoTime = 59999;
    const int BackendPort = 8080;
    const float RetrySeconds = 60;

    static readonly Lock TopLock = new();
    static readonly Dictionary<string, LevelHisto> Histograms = [];
    static HighScores? instance;

    static HighScores() => ProcessState.OnReset(() =>
    {
        (instance, HighscoresLoaded) = (null, null);
        Histograms.Clear();
    });

    /// <summary>Whole seconds of level time, the money at the end, and whole seconds of real time.</summary>
    public readonly record struct LevelResult(int Time, int Funds, int Realtime);

    public static event Action? HighscoresLoaded;

    /// <summary>The backend's base address, or null when none is set.</summary>
    public static string? URL => ServiceSettings.Current.ScoreHost switch
    {
        "" => null,
        var host when host.LastIndexOf(':') > host.LastIndexOf(']') => $"http://{host}/",
        var host => $"http://{host}:{BackendPort}/",
    };

    static HighScores Instance => instance ??= new SceneObject(nameof(HighScores)).Spawn().Add(new HighScores());

    /// <summary>Read afresh each time, since it belongs to the account.</summary>
    static string PlayerId
    {
        get
        {
            if (PersistentData.GetString(PlayerIdKey) == "")
            {
                PersistentData.SetString(PlayerIdKey, Guid.NewGuid().ToString());
                PersistentData.Save();
            }

            return PersistentData.GetString(PlayerIdKey);
        }
    }

    public static string GetLevelId(string? bundle, int index) => $"{bundle}/{index}";

    public static LevelResult GetBest(string levelId) =>
        new(PersistentData.GetInt(levelId, NoTime), PersistentData.GetInt(levelId + "F"), PersistentData.GetInt(levelId + "R", NoTime));

    /// <summary>Submits a result of the level being played, and returns the best, whose parts may come from different runs.</summary>
    public static LevelResult SendResult(LevelResult value, int starMask)
    {
        var levelId = GetLevelId(LevelLoader.CurrentParameters.Bundle, LevelLoader.CurrentParameters.LevelIndex);
        UploadScore(levelId, value, starMask);

        var old = GetBest(levelId);
        var best = new LevelResult(
            Math.Min(old.Time, value.Time), Math.Max(old.Funds, value.Funds), Math.Min(old.Realtime, value.Realtime));
        if (best != old)
            StoreBest(levelId, best);
        return best;
    }

    /// <summary>A failed upload is neither reported nor tried again.</summary>
    public static void UploadScore(string level, LevelResult result, int starMask)
    {
        if (URL is not { } url)
            return;

        var score = new Score
        {
            ID = PlayerId,
            Level = level,
            Value = result.Time,
            Funds = result.Funds,
            Realtime = result.Realtime,
            PlatformUserId = Vendors.Environment.Id == Vendors.IdStoreA ? $"{Vendors.Workshop.CurrentUserId}" : "0",
            StarMask = starMask,
        };
        score.CalcH();
        Instance.RunAfter(Wait.Frame, () => WebCall.Post(url + "hs", Encoding.ASCII.GetBytes(JsonSerializer.Serialize(score))).Send());
    }

    /// <summary>By level id, or by a workshop item's id.</summary>
    public static LevelHisto? GetHistogram(string levelId)
    {
        lock (TopLock)
            return Histograms.GetValueOrDefault(levelId);
    }

    /// <summary>Downloads the histograms, trying again every minute until it has them.</summary>
    public static void Load()
    {
        if (URL is { } url)
            Instance.Run(Download(url + "histo"));
    }

    protected override void OnWake() => Owner.KeepAcrossScenes();

    static void StoreBest(string levelId, LevelResult best)
    {
        PersistentData.SetInt(levelId, best.Time);
        PersistentData.SetInt(levelId + "F", best.Funds);
        PersistentData.SetInt(levelId + "R", best.Realtime);
        PersistentData.Save();
    }

    static IEnumerable<Wait> Download(string url)
    {
        while (true)
        {
            var request = WebCall.Get(url).Send();
            yield return request;
            if (request.Error is null && TryStore(request.Text))
                break;
            yield return Wait.RealSeconds(RetrySeconds);
        }

        HighscoresLoaded?.Invoke();
    }

    static bool TryStore(string reply)
    {
        try
        {
            var levels = JsonSerializer.Deserialize<ChartJson>(reply)?.Levels ?? throw new JsonException("The histograms list no levels.");
            lock (TopLock)
            {
                foreach (var level in levels.Where(level => level?.Level is not null))
                    Histograms[level.Level] = level;
            }

            return true;
        }
        catch (JsonException error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
