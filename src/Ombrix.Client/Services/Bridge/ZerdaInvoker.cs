/*
 * Ties a client's calls to the answers that come back later as text. invoke files the callback in
 * backs under a new id, puts that id in the parameters and passes them to the client as JSON; it
 * returns only what the client says at once. Later onCallbackDefault reads the id from the answer
 * and runs the callback filed there. With no client, calls return null or false.
 */
namespace ZerdaSDK;

/// <summary>Gives each call that wants an answer an id, and hands each answer to the callback filed under its id.</summary>
public sealed class ZerdaInvoker
{
    const StringComparison IgnoringCase = StringComparison.OrdinalIgnoreCase;

    readonly ZerdaClient? client;
    readonly Dictionary<string, InvokeItem> backs = [];
    readonly Random random = new();

    static ZerdaInvoker() => ProcessState.OnReset(() => (ObserveOnInvoke, ObserveOnCallback) = (null, null));

    public ZerdaInvoker(ZerdaClient? client)
    {
        this.client = client;
        client?.setInvoker(this);
    }

    sealed record InvokeItem(string ApiName, ZerdaBack Callback);

    /// <summary>Sees the API and the parameters of every call.</summary>
    public static Action<string?, ZerdaParam?>? ObserveOnInvoke { get; set; }

    /// <summary>Sees the API, code, message and data of every answer that has a callback.</summary>
    public static Action<string?, int, string?, string?>? ObserveOnCallback { get; set; }

    public bool isSupport(string? apiName) => !string.IsNullOrEmpty(apiName) && client?.isSupport(apiName) == true;

    public bool setCallbackDefault(string? callbackFuncName, string? callbackObjectName) =>
        !string.IsNullOrEmpty(callbackFuncName) && !string.IsNullOrEmpty(callbackObjectName)
        && client?.setCallbackDefault(callbackFuncName, callbackObjectName) == true;

    public string? invoke(string? apiName, ZerdaParam? param, ZerdaBack? callback)
    {
        ObserveOnInvoke?.Invoke(apiName, param);
        if (string.IsNullOrEmpty(apiName))
            return null;

        param ??= new ZerdaParam();
        if (callback is not null)
        {
            // For these calls a new callback replaces the API's earlier ones; for others, several
            // calls to one API can wait side by side.
            if (apiName.StartsWith("setCallback", IgnoringCase) || param.get(ZerdaParam.KEY_KEEP, false))
                RemoveBacksOf(apiName);
            var id = CreateCallbackId();
            backs[id] = new InvokeItem(apiName, callback);
            // This writes into the caller's own object, so a reused one gets a new id with each
            // callback.
            param.put(ZerdaParam.KEY_ID, id);
        }

        return client?.invoke(apiName, param.toJson());
    }

    public void onCallbackDefault(string? jsonStr)
    {
        if (Read(jsonStr) is not { } result || result.get(ZerdaParam.KEY_ID) is not { } id || !backs.TryGetValue(id, out var item))
            return;
        // Removal comes before the callback runs, and a later answer with the same id is dropped
        // unless this one has _keep_ set to true.
        if (!"true".Equals(result.get(ZerdaParam.KEY_KEEP), IgnoringCase))
            RemoveBack(id);

        var data = result.data?.toJson();
        ObserveOnCallback?.Invoke(result.get(ZerdaParam.KEY_API), result.code, result.msg, data);
        item.Callback(result.code, result.msg, data);
    }

    static ZerdaResult? Read(string? jsonStr)
    {
        try
        {
            return new ZerdaResult(jsonStr);
        }
        catch (FormatException error)
        {
            // The answer itself stays out of the log: it may hold a login token.
            ZerdaUtil.LogError($"An answer of the SDK was dropped. {error.Message}");
            return null;
        }
    }

    void RemoveBacksOf(string apiName)
    {
        // ToList takes a snapshot, so backs is not changed while it is being enumerated.
        foreach (var (id, _) in backs.Where(back => back.Value.ApiName.Equals(apiName, IgnoringCase)).ToList())
            RemoveBack(id);
    }

    void RemoveBack(string id) => backs.Remove(id);

    /// <summary>
    /// The random part, 1000000 to 1999999, helps to tell apart ids made within the same clock
    /// tick.
    /// </summary>
    string CreateCallbackId() => $"{DateTime.Now.Ticks}_{random.Next(1_000_000, 2_000_000)}";
}
