using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Web;
using ZerdaSDK;

namespace Client;

/// <summary>The server's side of the account and archive protocol. It knows nothing of what carries the calls to it.</summary>
public sealed class ArchiveService(GameServer server, ArchiveStore store)
{
    public const int Success = 1;
    public const int BadRequest = -1;
    public const int WrongSignature = -2;
    public const int WrongLoginState = -3;
    public const int NoSuchArchive = -4;

    const string FilePath = "/gamesave/file";
    const int ClockToleranceSeconds = 300;

    static readonly WebAnswer NotFound = new(404, []);

    public WebAnswer Answer(WebCall call)
    {
        try
        {
            var address = new Uri(call.Url);
            if (call.Method == HttpMethod.Get)
                return address.AbsolutePath == FilePath ? ServeFile(FieldsOf(address.Query)) : NotFound;
            return OperationAt(address.AbsolutePath) is { } operation ? WebAnswer.Ok(Carry(operation, address, call.BodyText)) : NotFound;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return WebAnswer.Ok(Reply(BadRequest));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"The archives cannot be reached: {error.Message}");
            return new WebAnswer(500, []);
        }
    }

    Func<string, ZerdaParam, string>? OperationAt(string path) => path switch
    {
        GameServer.LoginPath => Authenticate,
        GameServer.ArchivePath + "upload" => Upload,
        GameServer.ArchivePath + "get" => List,
        GameServer.ArchivePath + "delete" => Delete,
        _ => null,
    };

    /// <summary>Runs the operation for a request whose time, signature and login state are right.</summary>
    string Carry(Func<string, ZerdaParam, string> operation, Uri address, string body)
    {
        var query = FieldsOf(address.Query);
        if (query["gid"] != server.GameId || !long.TryParse(query["timeStamp"], CultureInfo.InvariantCulture, out var timeStamp))
            return Reply(BadRequest);
        if (Math.Abs((double)timeStamp - DateTimeOffset.UtcNow.ToUnixTimeSeconds()) > ClockToleranceSeconds)
            return Reply(GameServer.WrongTime);

        var fields = address.AbsolutePath == GameServer.LoginPath ? FieldsOf(body) : new ZerdaParam(server.Decipher(body, timeStamp));
        if (!Matches(fields["sign"], server.Sign(timeStamp)))
            return Reply(WrongSignature);
        if (fields["uid"] is not { } uid || !SafeFile.IsSafeName(uid) || !Matches(fields["state"], server.LoginStateOf(uid)))
            return Reply(WrongLoginState);
        return operation(uid, fields);
    }

    static string Authenticate(string uid, ZerdaParam fields)
    {
        var account = new ZerdaParam { ["uid"] = uid, ["name"] = fields["name"] };
        return Reply(Success, account.put("originJson", account.toJson()));
    }

    string Upload(string uid, ZerdaParam fields)
    {
        if (fields["namespace"] is not { } slot || fields["archive_file"] is not { Length: > 0 } content)
            return Reply(BadRequest);

        var saveId = RandomNumberGenerator.GetHexString(32, lowercase: true);
        store.Put(uid, new ArchiveStore.Entry(saveId, slot, fields["clientType"] ?? "0", TimeUtility.Format(TimeUtility.Now), content));
        return Reply(Success);
    }

    string List(string uid, ZerdaParam fields) => Reply(Success, store.List(uid).ConvertAll(entry => new ZerdaParam
    {
        ["save_id"] = entry.SaveId,
        ["namespace"] = entry.Slot,
        ["client_type"] = entry.ClientType,
        ["update_time"] = entry.UpdateTime,
        ["file_url"] = new ZerdaParam { ["uid"] = uid, ["save_id"] = entry.SaveId }.FillUrl(server.Url + FilePath),
    }));

    string Delete(string uid, ZerdaParam fields)
    {
        if (store.Find(uid, fields["save_id"]) is not { } entry)
            return Reply(NoSuchArchive);
        store.Delete(uid, entry);
        return Reply(Success);
    }

    WebAnswer ServeFile(ZerdaParam query) =>
        query["uid"] is { } uid && SafeFile.IsSafeName(uid) && store.Find(uid, query["save_id"]) is { } entry
            ? WebAnswer.Ok(entry.Content)
            : NotFound;

    static string Reply(int code, object? data = null) => new ZerdaParam().putObj("errCode", code).putObj("data", data).toJson();

    static bool Matches(string? given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given ?? ""), Encoding.UTF8.GetBytes(expected));

    static ZerdaParam FieldsOf(string form)
    {
        var pairs = HttpUtility.ParseQueryString(form);
        var fields = new ZerdaParam();
        foreach (var key in pairs.AllKeys)
            fields.put(key, pairs[key]);
        return fields;
    }
}
