using UI;
using ZerdaSDK;
using ZerdaSDK.Platform;

namespace Client;

/// <summary>
/// Drives the loader scene: asks the SDK whether the game must be updated, tells the player when the SDK stays silent, then loads
/// the main menu over its own scene and unloads that. It outlives the scene, so that it can finish over the menu.
/// </summary>
public sealed class Splash : Component
{
    public const string MenuScene = "MainMenu";
    public const string SceneName = "Loader";

    /// <summary>In seconds of real time without an answer before the player hears of the network.</summary>
    public const float UpdatePatience = 15;

    public BootIntro? _animator { get; init; }

    /// <summary>Element 0: the pause after the update check; element 2: the pause after the menu has loaded. Element 1 is not used.</summary>
    public IReadOnlyList<float> _timings { get; init; } = [0.3f, 0, 0.3f];

    public required SceneLoaderProgressView _sceneLoaderProgressView { get; init; }

    public bool _checkUpdateDone { get; private set; } = true;
    public bool _isZerdaUpdate { get; private set; }

    public void OnZerdaCheckUpdateCallback(int code, string? message, string? data)
    {
        CommomTip.Instance.HideDialog();
        switch (code)
        {
            case UpdateStateCode.SHOW_NORMAL_UPDATE or UpdateStateCode.SHOW_FORCE_UPDATE or UpdateStateCode.START_NORMAL_UPDATE or UpdateStateCode.START_FORCE_UPDATE:
                _isZerdaUpdate = true;
                break;
            case UpdateStateCode.CANCEL_FORCE_UPDATE:
                ExitApp();
                break;
            default:
                _checkUpdateDone = true;
                break;
        }
    }

    public void ExitApp()
    {
        if (!SDKManager.Exists || !SDKManager.Instance.IsInited)
            Device.Current.Quit();
        else
            SDKManager.Instance.ReleaseSDK();
    }

    protected override void OnEnable() => Owner.KeepAcrossScenes();

    protected override void OnStart() => Run(Starting());

    IEnumerable<Wait> Starting()
    {
        if (SDKManager.Exists && SDKManager.Instance.IsInited)
            yield return Wait.For(CheckingUpdate());

        _sceneLoaderProgressView.IsStart = true;
        yield return Wait.RealSeconds(_timings[0]);
        while (SceneLoader.Instance.IsLoading)
            yield return Wait.EndOfFrame;

        // A menu that fails to load is tried again at the player's word, and the bar never claims it is done.
        yield return Wait.For(SceneLoader.Instance.SceneLoading(MenuScene, SceneLoadMode.Additive));
        while (SceneLoader.Instance.LastLoadFailed)
        {
            _sceneLoaderProgressView.IsStart = false;
            var retry = false;
            CommomTip.Instance.ShowDialog("", Localized.Localize("CommonTip_BadNet"), Localized.Localize("CommonTip_OK1"), () => retry = true, "", null, false);
            yield return Wait.Until(() => retry);
            _sceneLoaderProgressView.IsStart = true;
            yield return Wait.For(SceneLoader.Instance.SceneLoading(MenuScene, SceneLoadMode.Additive));
        }

        if (Scenes.Loaded.Count > 1)
            Scenes.Unload(SceneName);
        yield return Wait.RealSeconds(_timings[2]);

        _sceneLoaderProgressView.SetDone();
        if (_animator is not null)
            _animator.Speed = 1;
    }

    IEnumerable<Wait> CheckingUpdate()
    {
        _sceneLoaderProgressView.IsStart = false;
        _checkUpdateDone = false;
        ZerdaSDK.ZerdaSDK.invoke("checkUpdate", new ZerdaParam(), OnZerdaCheckUpdateCallback);
        var started = Clock.RealNow;
        var showing = false;
        while (!_checkUpdateDone)
        {
            if (!_isZerdaUpdate && !showing && Clock.RealNow - started > UpdatePatience)
            {
                showing = true;
                CommomTip.Instance.ShowDialog("", Localized.Localize("CommonTip_BadNet3"), Localized.Localize("CommonTip_OK1"), () =>
                {
                    started = Clock.RealNow;
                    showing = false;
                }, "", null, false);
            }

            yield return Wait.EndOfFrame;
        }
    }
}
