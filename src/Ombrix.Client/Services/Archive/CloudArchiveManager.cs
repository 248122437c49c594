using System.Text;
using ZerdaSDK;

namespace Client;

/// <summary>
/// Keeps copies of the campaign progress in the named slots of the logged-in account on the game server: "auto" after each won
/// level, "manual" from the cloud-save window. Every request is signed and its body enciphered. Only uploads run one at a time.
/// </summary>
public sealed class CloudArchiveManager : Component
{
    public const string SERVER_API_VERSION = GameServer.SERVER_API_VERSION;
    public const string SAVE_KEY = SavedData.DefaultSlot;
    public const string AutoSlot = "auto";
    public const string ManualSlot = "manual";

    /// <summary>Far beyond the progress of every level of every pack.</summary>
    public const int LargestArchive = 4 << 20;

    static CloudArchiveManager? _instance;

    Routine? upload;
    Action<bool>? uploadCallback;

    static CloudArchiveManager() => ProcessState.OnReset(() => _instance = null);

    /// <summary>Made on first use, and kept for the whole run.</summary>
    public static CloudArchiveManager Instance =>
        _instance.IsAlive() ? _instance : new SceneObject(nameof(CloudArchiveManager)).Spawn().Add(new CloudArchiveManager());

    public UploadArchiceState UploadArvhiceState { get; private set; }

    static UserData? _userData => SDKManager.Exists ? SDKManager.Instance.UserData : null;

    /// <summary>
    /// Copies the stored progress to the "auto" slot after a won level, and has the level road show how that went. While the
    /// stored progress is one rebuilt after the player's own proved unreadable, the cloud may hold the only good copy, so nothing
    /// is uploaded until the player restores, uploads or resets.
    /// </summary>
    public void UploadAfterWin()
    {
        if (SavedData.WasLost)
        {
            Log.Warning("The progress is not copied to the cloud: it was rebuilt after the stored progress proved unreadable.");
            return;
        }

        UploadArchive(SavedData.LocalStr(), AutoSlot, null);
        LevelSelector.NeedShowUploadArchiveState = true;
    }

    /// <summary>A newer upload replaces one that is still running, whose callback then hears that it failed.</summary>
    public void UploadArchive(string? archive, string pos, Action<bool>? callback)
    {
        if (_userData is null)
        {
            Refuse(callback, "登录状态异常，存档未上传");
            return;
        }

        if (string.IsNullOrEmpty(archive))
        {
            Refuse(callback, "本地存档为空");
            return;
        }

        if (upload is { IsOver: false })
        {
            upload.Stop();
            var superseded = uploadCallback;
            uploadCallback = null;
            superseded?.Invoke(false);
        }

        uploadCallback = callback;
        upload = Run(Upload(archive, pos, callback));
    }

    public IEnumerable<Wait> Upload(string archive, string pos, Action<bool>? callback)
    {
        if (_userData is not { } account)
        {
            Refuse(callback, "登录状态异常，存档未上传");
            yield break;
        }

        UploadArvhiceState = UploadArchiceState.Uploading;
        string? reply = null;
        yield return Wait.For(Signed("upload", account, entity => entity
            .put("archive_file", archive)
            .put("namespace", pos)
            .put("description", "android")
            .put("clientType", "0"), text => reply = text));

        if (uploadCallback == callback)
            uploadCallback = null;
        var code = CodeOf(reply, out _);
        var succeeded = code > 0;
        UploadArvhiceState = succeeded ? UploadArchiceState.Success : UploadArchiceState.Fail;
        if (!succeeded)
            Log.Error(code is null ? "上传存档失败" : $"上传存档失败 errCode={code}");
        callback?.Invoke(succeeded);
    }

    /// <summary>All slots when no slot is given. Success with no list means that the account has no archive there.</summary>
    public IEnumerable<Wait> GetArchiveInfo(string? pos, Action<bool, List<CloudArchiveInfo>?>? callback)
    {
        if (_userData is not { } account)
        {
            Log.Error("登录状态异常，存档未获取");
            callback?.Invoke(false, null);
            yield break;
        }

        string? text = null;
        yield return Wait.For(Signed("get", account, entity => entity.put("clientType", "0"), reply => text = reply));

        if (CodeOf(text, out var reply) is not > 0 || reply is null)
        {
            Log.Error("获取存档失败");
            callback?.Invoke(false, null);
            yield break;
        }

        var found = RecordsIn(reply).Where(record => record.get("client_type", -1) == 0 && (pos is null || record["namespace"] is { Length: > 0 } slot && slot == pos))
            .Select(record => new CloudArchiveInfo(record["namespace"], record["update_time"], record["save_id"], record["file_url"]))
            .ToList();
        callback?.Invoke(true, found.Count > 0 ? found : null);
    }

    /// <summary>Only from a secure address, or from this computer: the text replaces the player's progress.</summary>
    public IEnumerable<Wait> Download(string fileUrl, Action<bool, string?>? callback) =>
        Fetch(fileUrl, (text, _) => callback?.Invoke(text is not null, text));

    /// <summary>
    /// The archive's text, or null. A file that the server gave but that is empty or far larger than any progress is damaged: asking
    /// again cannot mend it, unlike a failed connection.
    /// </summary>
    IEnumerable<Wait> Fetch(string fileUrl, Action<string?, bool> done)
    {
        if (!GameServer.IsSecure(fileUrl))
        {
            Log.Error("存档地址不安全，未下载");
            done(null, false);
            yield break;
        }

        var request = (WebCall.Get(fileUrl) with { TimeoutSeconds = GameServer.TimeoutSeconds, LargestAnswer = LargestArchive }).Send();
        yield return request;

        var damaged = request.Failure == WebFailure.DataProcessingError || (request.Error is null && request.Text == "");
        if (damaged)
            Log.Error($"云端存档已损坏：{request.Error ?? "文件为空"}");
        done(request.Error is null && request.Text != "" ? request.Text : null, damaged);
    }

    public IEnumerable<Wait> Delete(string? saveId, Action<bool>? callback)
    {
        if (_userData is not { } account)
        {
            Log.Error("登录状态异常，存档未删除");
            callback?.Invoke(false);
            yield break;
        }

        string? reply = null;
        yield return Wait.For(Signed("delete", account, entity => entity.put("save_id", saveId), text => reply = text));

        var succeeded = CodeOf(reply, out _) > 0;
        if (!succeeded)
            Log.Error("删除存档失败");
        callback?.Invoke(succeeded);
    }

    /// <summary>The common step of every request to the game server: null reaches the action when anything went wrong.</summary>
    public IEnumerable<Wait> HttpPost(string url, string data, Action<string?> action)
    {
        var call = WebCall.Post(url, Encoding.UTF8.GetBytes(data), "application/json") with { TimeoutSeconds = GameServer.TimeoutSeconds };
        var request = call.Send();
        yield return request;
        if (request.Error is { } error)
        {
            Log.Error($"HttpError: {request.Failure} -> {error}");
            action(null);
            yield break;
        }

        action(request.Text);
        yield return Wait.Frame;
    }

    public void DownloadArchive(string pos, Action<bool, CloudArchive?>? callback) => Run(IDownloadArchive(pos, callback));

    /// <summary>The slot's first archive. Success with none means that the slot is empty; a damaged archive succeeds, marked so.</summary>
    public IEnumerable<Wait> IDownloadArchive(string pos, Action<bool, CloudArchive?>? callback)
    {
        (bool Succeeded, List<CloudArchiveInfo>? List)? listing = null;
        yield return Wait.For(GetArchiveInfo(pos, (succeeded, list) => listing = (succeeded, list)));
        if (listing is not (true, [{ FileUrl: { Length: > 0 } fileUrl } first, ..]))
        {
            callback?.Invoke(listing?.Succeeded == true, null);
            yield break;
        }

        (string? Content, bool Damaged) fetched = (null, false);
        yield return Wait.For(Fetch(fileUrl, (text, damaged) => fetched = (text, damaged)));
        var archive = fetched switch
        {
            ({ } content, _) => new CloudArchive(first.Pos, content, first.UpdateTime),
            (null, true) => new CloudArchive(first.Pos, "", first.UpdateTime) { IsDamaged = true },
            _ => null,
        };
        callback?.Invoke(archive is not null, archive);
    }

    public void DeleteAllArchive(Action<bool>? callback) => Run(DeleteAllCloudArchive(callback));

    /// <summary>Stops at the first failure, and leaves the rest on the server.</summary>
    public IEnumerable<Wait> DeleteAllCloudArchive(Action<bool>? callback)
    {
        (bool Succeeded, List<CloudArchiveInfo>? List)? listing = null;
        yield return Wait.For(GetArchiveInfo(null, (succeeded, list) => listing = (succeeded, list)));
        if (listing is not (true, var records))
        {
            callback?.Invoke(false);
            yield break;
        }

        foreach (var record in records ?? [])
        {
            var deleted = false;
            yield return Wait.For(Delete(record.SaveId, succeeded => deleted = succeeded));
            if (!deleted)
            {
                callback?.Invoke(false);
                yield break;
            }
        }

        callback?.Invoke(true);
    }

    /// <summary>
    /// Replaces the local progress with the slot's archive when forced or when the archive is ahead. An archive that is no progress,
    /// a slot that is empty and an account that changed meanwhile all fail, and leave the local progress as it was.
    /// </summary>
    public IEnumerable<Wait> SynWithCloudArchive(bool forceReplace, string pos, Action<bool>? callback)
    {
        var uid = PersistentData.CurrentUid;
        (bool Succeeded, CloudArchive? Archive)? download = null;
        yield return Wait.For(IDownloadArchive(pos, (succeeded, archive) => download = (succeeded, archive)));
        callback?.Invoke(download is (true, { } found) && TryReplace(found, forceReplace, uid));
    }

    static bool TryReplace(CloudArchive archive, bool forceReplace, string uid)
    {
        if (archive.IsDamaged || SavedData.Parse(archive.Content) is not { } cloud)
        {
            Log.Error("云端存档无法读取，本地进度未被覆盖");
            return false;
        }

        if (PersistentData.CurrentUid != uid || _userData is null)
        {
            Log.Error("账号已切换，云端存档未恢复");
            return false;
        }

        if (forceReplace || cloud.IsAheadOf(SavedData.Load(SAVE_KEY)))
        {
            PersistentData.SetString(SAVE_KEY, archive.Content);
            PersistentData.Save();
            SavedData.WasLost = false;
        }

        return true;
    }

    protected override void OnWake()
    {
        _instance ??= this;
        Owner.KeepAcrossScenes();
    }

    void Refuse(Action<bool>? callback, string error)
    {
        UploadArvhiceState = UploadArchiceState.Fail;
        Log.Error(error);
        callback?.Invoke(false);
    }

    /// <summary>Signs the request, writes the members that the operation adds after the account, and sends it enciphered.</summary>
    IEnumerable<Wait> Signed(string operation, UserData account, Func<ZerdaEntity, ZerdaEntity> operationMembers, Action<string?> action)
    {
        var server = GameServer.Current;
        var timeStamp = TimeUtility.ConvertDateTimeToInt(TimeUtility.Now);
        var entity = new ZerdaEntity().put("sign", server.Sign(timeStamp)).put("uid", account.Uid).put("name", account.Name).put("state", account.Ext);
        var json = operationMembers(entity).toJson();
        return HttpPost(server.Address(GameServer.ArchivePath + operation, timeStamp), server.Encipher(json, timeStamp), action);
    }

    /// <summary>Null for no reply, an empty one or one without an integer "errCode": the server's word counts only when it is clear.</summary>
    static int? CodeOf(string? text, out ZerdaParam? reply)
    {
        reply = string.IsNullOrEmpty(text) ? null : ZerdaParam.Read(text);
        return reply is null ? null : GameServer.CodeOf(reply);
    }

    static IEnumerable<ZerdaParam> RecordsIn(ZerdaParam reply) => reply.getObj("data") switch
    {
        IEnumerable<ZerdaParam> records => records,
        IEnumerable<string> texts => texts.Select(ZerdaParam.Read),
        _ => [],
    };
}
