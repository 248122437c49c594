namespace Client;

/// <summary>
/// Where the outside services are, and what the game shares with them. Each value comes from an environment variable; with none
/// set, the game keeps its account and its archive on this computer and sends nothing anywhere.
/// </summary>
public sealed record ServiceSettings
{
    static ServiceSettings? current;

    static ServiceSettings() => ProcessState.OnReset(() => current = null);

    /// <summary>A host without a window ignores the environment, so that no test or tool reaches a real server by accident.</summary>
    public static ServiceSettings Current
    {
        get => current ??= Device.Current.IsStepped ? new ServiceSettings() : Read(Environment.GetEnvironmentVariable);
        set => current = value;
    }

    /// <summary>The base address of the account and archive server. Empty for the embedded one.</summary>
    public string ServerUrl { get; init; } = "";

    public string GameId { get; init; } = "";

    /// <summary>Signs and enciphers the requests to the account and archive server.</summary>
    public string Secret { get; init; } = "";

    /// <summary>The score backend's host, with a port unless that is 8080.</summary>
    public string ScoreHost { get; init; } = "";

    /// <summary>The base address of the promo data.</summary>
    public string PromoUrl { get; init; } = "";

    public string WordsUrl { get; init; } = "";
    public string WordsBackupUrl { get; init; } = "";
    public string WordsAppId { get; init; } = "";
    public string WordsKey { get; init; } = "";

    /// <summary>The edition's package identifier, whose ending names the channel that it is published in.</summary>
    public string PackageId { get; init; } = "";

    /// <summary>The raw id that the SDK reports in the game-box channel.</summary>
    public string GameBoxChannel { get; init; } = "";

    public string CrashAppId { get; init; } = "";

    /// <summary>The full name of the SDK's entry class. It is a choice of the build, and no variable sets it.</summary>
    public string SdkClass { get; init; } = "ZerdaSDK.LocalSdk";

    public static ServiceSettings Read(Func<string, string?> variable)
    {
        return new ServiceSettings
        {
            ServerUrl = Text("SERVER_URL").TrimEnd('/'),
            GameId = Text("GAME_ID"),
            Secret = Text("SECRET"),
            ScoreHost = Text("SCORE_HOST"),
            PromoUrl = Text("PROMO_URL").TrimEnd('/'),
            WordsUrl = Text("WORDS_URL"),
            WordsBackupUrl = Text("WORDS_BACKUP_URL"),
            WordsAppId = Text("WORDS_APP_ID"),
            WordsKey = Text("WORDS_KEY"),
            PackageId = Text("PACKAGE_ID"),
            GameBoxChannel = Text("GAME_BOX_CHANNEL"),
            CrashAppId = Text("CRASH_APP_ID"),
        };

        string Text(string name) => variable("OMBRIX_" + name)?.Trim() ?? "";
    }

    /// <summary>Leaves the secrets out.</summary>
    public override string ToString() => $"{nameof(ServiceSettings)} {{ {ServerUrl} }}";
}
