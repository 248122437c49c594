namespace ZerdaSDK;

/// <summary>The one place where the game meets the publisher's SDK.</summary>
public sealed class ZerdaSDK : ZerdaSDKApi<ZerdaSDKClient>
{
    public const string VERSION_ZERDASDK = "3.2.0.0";

    /// <summary>Whether the way back has been set up; it never goes back to false within a run.</summary>
    public static bool hasInit => ZerdaCallbackHolder.Instance is not null;

    /// <summary>Only this form of the call sets up the way back, so it must come before any other call that expects an answer.</summary>
    public static new string? invoke(string? apiName, ZerdaParam? param, ZerdaBack? callback)
    {
        ZerdaCallbackHolder.Init<ZerdaSDKClient>();
        return ZerdaSDKApi<ZerdaSDKClient>.invoke(apiName, param, callback);
    }

    /// <summary>Sits on the lasting scene object to which the SDK addresses its answers.</summary>
    public sealed class ZerdaCallbackHolder : Component, IMessageReceiver
    {
        static ZerdaCallbackHolder() => ProcessState.OnReset(() => Instance = null);

        public static ZerdaCallbackHolder? Instance { get; private set; }

        public static void Init<T>() where T : ZerdaClient
        {
            if (Instance is not null)
                return;

            var holder = Instance = new ZerdaCallbackHolder();
            new SceneObject("ZerdaBackObj:" + typeof(T).FullName).With(holder).KeepAcrossScenes();
            setCallbackDefault(holder.OnCallbackZerda, holder.Owner.Name);
        }

        public void OnCallbackZerda(string str) => onCallbackDefault(str);

        void IMessageReceiver.Receive(string subject, string text)
        {
            if (subject == nameof(OnCallbackZerda))
                OnCallbackZerda(text);
        }
    }
}
