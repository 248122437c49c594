using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using ZerdaSDK;

namespace Client;

/// <summary>The server that confirms logins and keeps archives: where it is, and what the game shares with it.</summary>
public sealed class GameServer(string url, string gameId, string secret)
{
    public const string SERVER_API_VERSION = "1.0.0";
    public const float TimeoutSeconds = 15;

    public const string LoginPath = "/open/login/auth";
    public const string ArchivePath = "/gamesave/operate/";

    /// <summary>The "errCode" for a time stamp that is too far from the server's clock. Any code above 0 is a success.</summary>
    public const int WrongTime = -11;

    static GameServer? current;

    static GameServer() => ProcessState.OnReset(() => (current, SettingRefused) = (null, false));

    /// <summary>The server that the settings name, or else the embedded one.</summary>
    public static GameServer Current => current ??= Choose(ServiceSettings.Current);

    /// <summary>The settings named a signing constant of the wrong form, so the game keeps to the service on this computer.</summary>
    public static bool SettingRefused { get; private set; }

    /// <summary>The form that the server and the game share: 32 lowercase hexadecimal characters.</summary>
    public static bool IsSigningConstant(string secret) => secret.Length == 32 && secret.All(char.IsAsciiHexDigitLower);

    /// <summary>Whether requests go to the service inside the game, and nothing leaves this computer.</summary>
    public bool IsEmbedded => url == EmbeddedTransport.Url;

    public string Url => url;
    public string GameId => gameId;

    /// <summary>Whether what is sent there, or fetched from there, is safe from others on the network.</summary>
    public static bool IsSecure(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    /// <summary>Null for a reply that is not a JSON object with an integer "errCode".</summary>
    public static int? CodeOf(ZerdaParam reply) => int.TryParse(reply["errCode"], CultureInfo.InvariantCulture, out var code) ? code : null;

    public string Address(string path, long timeStamp) => $"{url}{path}?gid={gameId}&timeStamp={timeStamp}&v={SERVER_API_VERSION}";

    public string Sign(long timeStamp) => EncryptUtility.GetMD5_32($"{gameId}{secret}{timeStamp}");

    public string Encipher(string json, long timeStamp) => EncryptUtility.EncryptPostArr(json, secret, timeStamp);

    public string Decipher(string body, long timeStamp) => EncryptUtility.DecryptPostArr(body, secret, timeStamp);

    /// <summary>The login state that the local SDK gives an account, and that the embedded service expects of it.</summary>
    public string LoginStateOf(string uid) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(uid)));

    static GameServer Choose(ServiceSettings settings)
    {
        if (settings.Secret != "" && !IsSigningConstant(settings.Secret))
        {
            SettingRefused = true;
            Log.Error("OMBRIX_SECRET is not 32 lowercase hexadecimal characters, so it is not used"
                + (settings.ServerUrl == "" ? "." : $" and {settings.ServerUrl} is not asked: the account and the archives stay on this computer."));
            return EmbeddedTransport.Install(new ServiceSettings());
        }

        if (settings.ServerUrl == "")
            return EmbeddedTransport.Install(settings);

        if (settings.GameId == "" || settings.Secret == "")
            Log.Error("OMBRIX_SERVER_URL is set, but OMBRIX_GAME_ID or OMBRIX_SECRET is not: the server will refuse the login.");
        if (!IsSecure(settings.ServerUrl))
            Log.Warning("OMBRIX_SERVER_URL is not an https address.");
        return new GameServer(settings.ServerUrl, settings.GameId, settings.Secret);
    }
}
