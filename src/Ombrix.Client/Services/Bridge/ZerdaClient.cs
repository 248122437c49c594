namespace ZerdaSDK;

/// <summary>Carries calls to an SDK.</summary>
public abstract class ZerdaClient
{
    /// <summary>Returns what the SDK answers at once.</summary>
    public abstract string? invoke(string apiName, string jsonStr);

    public abstract bool isSupport(string apiName);

    /// <summary>Tells the SDK to which method of which scene object its later answers go.</summary>
    public abstract bool setCallbackDefault(string callbackFuncName, string callbackObjectName);

    /// <summary>For a client that hands its answers to the invoker directly.</summary>
    public virtual void setInvoker(ZerdaInvoker invoker)
    {
    }
}
