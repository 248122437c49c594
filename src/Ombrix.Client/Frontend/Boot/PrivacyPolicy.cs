using UI;
using ZerdaSDK;

namespace Client;

/// <summary>
/// Drives the boot scene: waits for the SDK to start, shows a channel's splash, warns on a small memory, and then lets the title
/// intro run, whose events ask for the storage permission and open the loader scene.
/// </summary>
public sealed class PrivacyPolicy : Component
{
    public const string PrivacyPolicyKey = "PrivacyPolicy";
    public const int LowMemoryMegabytes = 4096;

    /// <summary>In seconds of real time, how long the SDK may take to start before the player is told.</summary>
    public const float InitPatience = 10;

    const float SplashSeconds = 2;

    public required BootIntro _animator { get; init; }
    public SceneObject? _dalmoSplash { get; init; }
    public SceneObject? _veskoSplash { get; init; }
    public SceneObject? _privacyPolicyPanel { get; init; }

    /// <summary>The platform holds no usage analytics or performance reports here; nothing is sent anywhere.</summary>
    public static void DisableAnalytics() => Debug.Log("analytics: off");

    /// <summary>The desktop has no storage permission to ask for: the data folder is the player's own, so it counts as granted.</summary>
    public void AskPermission() => PermissionCallbacks_PermissionGranted("android.permission.WRITE_EXTERNAL_STORAGE");

    public void PermissionCallbacks_PermissionGranted(string permissionName) => AcceptAndLoadGame();

    public void PermissionCallbacks_PermissionDenied(string permissionName) => CloseApp();

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string permissionName) => CloseApp();

    public void AcceptAndLoadGame()
    {
        StoredSettings.SetInt(PrivacyPolicyKey, 1);
        StoredSettings.Save();
        if (_privacyPolicyPanel is not null)
            _privacyPolicyPanel.IsActive = false;
        _animator.Speed = 1;
    }

    public void LoadNextScene() => Scenes.Load(1);

    public void CloseApp() => Device.Current.Quit();

    /// <summary>The SDK manager and the overlay that it reports through come first, since the scene's routine waits on them.</summary>
    protected override void OnWake()
    {
        DisableAnalytics();
        SDKManager.Ensure();
    }

    protected override void OnStart() => Run(WaitZerdaInit());

    public IEnumerable<Wait> WaitZerdaInit()
    {
        var started = Clock.RealNow;
        var told = false;
        while (!SDKManager.Instance.IsInited)
        {
            // The SDK never says that it failed, so a start that takes far too long is reported as one.
            if (!told && Clock.RealNow - started > InitPatience)
            {
                told = true;
                Log.Error("The SDK has not started: the player is asked to restart the game.");
                CommomTip.Instance.ShowDialog("", Localized.Localize("CommonTip_InitFail"), Localized.Localize("CommonTip_OK"), CloseApp, "", null, false);
            }

            yield return Wait.EndOfFrame;
        }

        if (told)
            CommomTip.Instance.HideDialog();

        var splash = SDKManager.Instance.IsDalmo ? _dalmoSplash : SDKManager.Instance.IsVesko ? _veskoSplash : null;
        if (splash is not null)
        {
            splash.IsActive = true;
            yield return Wait.Seconds(SplashSeconds);
            splash.IsActive = false;
        }

        if (GameServer.SettingRefused)
        {
            var confirmed = false;
            CommomTip.Instance.ShowDialog(
                "", Localized.Localize("CommonTip_ServerSettingRefused"), Localized.Localize("CommonTip_OK"), () => confirmed = true, "", null, false);
            while (!confirmed)
                yield return Wait.EndOfFrame;
        }

        if (Device.Current.MemoryMegabytes <= LowMemoryMegabytes)
            CommomTip.Instance.ShowDialog("", Localized.Localize("CommonTip_SystemMemorySize"), Localized.Localize("CommonTip_OK"), () => _animator.Speed = 1, "", null, false);
        else
            _animator.Speed = 1;
    }
}
