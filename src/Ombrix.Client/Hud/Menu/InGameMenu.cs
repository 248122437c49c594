/*
 * OnMenuClick is the hub: it opens the menu, closes it when open, and brings it back when the
 * settings window closes. Opening records the pause state, suspends hotkeys and pauses;
 * OnMenuContinueClicl undoes all three. InterfaceVC must call Attach once and CheckMenuKey every
 * frame. Saving, restoring and quitting work on LevelLoader's current run parameters and the game
 * instance.
 */
using Brask.Scene.Pooling;
using Client;
using Shared.Actions;
using Shared.Model;
using Utilities;

namespace UI;

/// <summary>
/// The pause screen of a running level: continue, settings, save, restore, and the two ways out. Its pauses never count as the
/// player's, and it gives back exactly the pause that it found.
/// </summary>
public sealed class InGameMenu : Component
{
    InterfaceVC? _hud;
    bool _wasPausedBeforeMenu;
    /// <summary>
    /// Set when the menu key is released and acted on at the next CheckMenuKey, so the menu closes
    /// one call later.
    /// </summary>
    bool _awaitingMenuClose;
    int _openedFrame = -1;
    SettingsVC? _settingsInstance;

    public required SceneObject MenuScreen { get; init; }
    public required Label MenuScreenLevelName { get; init; }
    public required SceneObject MenuScreenAuthorButton { get; init; }
    public required Label MenuScreenAuthor { get; init; }
    public required SceneObject SettingsParent { get; init; }

    /// <summary>The settings window that the menu opens in its place.</summary>
    public Template<SettingsVC>? SettingsTemplate { get; init; }

    public bool IsOpen => MenuScreen.IsActive;

    internal void Attach(InterfaceVC hud) => _hud = hud;

    public void OnMenuClick()
    {
        // Drops a close still waiting from the key, so that it cannot shut a menu opened later.
        _awaitingMenuClose = false;
        var run = LevelLoader.CurrentParameters;
        // A run started from the editor has no pause screen: the button goes straight back to
        // editing the same saved level.
        if (run.IsEditor)
        {
            LevelLoader.LoadGame(new GameRunParameters { IsEditor = true, SavedLevel = run.SavedLevel });
            return;
        }

        if (IsOpen)
        {
            OnMenuContinueClicl();
            return;
        }

        // Coming back from settings, the game is still paused by the menu, so the pause state is
        // not recorded again; otherwise continuing would leave a running game paused. The handler
        // is removed before the window goes back to the pool, where it could be reused.
        if (_settingsInstance is { } settings)
        {
            settings.OnClose -= OnMenuClick;
            Pool.Destroy(settings);
            _settingsInstance = null;
        }
        else
        {
            _wasPausedBeforeMenu = Game.Model.GeneralModel.IsPaused.V;
        }

        MenuScreen.IsActive = true;
        _openedFrame = Clock.Frame;
        Hotkey.Suspend = true;
        ShowTitle(run);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true, SuppressTriggerEvent: true));
    }

    public void OnMenuContinueClicl()
    {
        MenuScreen.IsActive = false;
        Hotkey.Suspend = false;
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: _wasPausedBeforeMenu, SuppressTriggerEvent: true));
    }

    public void OnMenuSettingsClick()
    {
        if (SettingsTemplate is null)
            return;
        var settings = Pool.Instantiate(SettingsTemplate);
        settings.Owner.SetParent(SettingsParent, keepWorldPlacement: false);
        settings.OnClose += OnMenuClick;
        _settingsInstance = settings;
        // Hiding the screen makes IsOpen false, so the OnMenuClick raised by closing the settings
        // reopens the menu instead of continuing the game.
        MenuScreen.IsActive = false;
    }

    /// <summary>Saves the level in progress and says whether it was written.</summary>
    public void OnSaveClick() => Toast(TrySave() ? "CommonTip_RestoreLevel_SaveSuccess" : "CommonTip_RestoreLevel_SaveFail");

    public void OnRestoreClick()
    {
        var run = LevelLoader.CurrentParameters;
        if (Game.Instance?.SaveFile() is { } path && File.Exists(path))
        {
            run.IsRestoreGame = true;
            LevelLoader.LoadGame(run);
        }
        else
        {
            Toast("CommonTip_RestoreLevel_NoSave");
        }
    }

    /// <summary>Leaves only once the save is written, so that a failed save loses nothing.</summary>
    public void OnQuitSaveClick()
    {
        if (TrySave())
            VictoryScreenVC.DoQuit(LevelLoader.CurrentParameters.WorkshopId);
        else
            Toast("CommonTip_RestoreLevel_SaveFail");
    }

    public void OnQuitClick()
    {
        // Quitting without saving also removes the level's earlier save, so there is nothing left
        // to restore.
        Game.Instance?.DeleteLevelSave();
        VictoryScreenVC.DoQuit(LevelLoader.CurrentParameters.WorkshopId);
    }

    public void OnLevelAuthorClick() => Vnd.Vendors.Workshop.ShowObjectsListInBrowserByAuthor(Game.Model.GeneralModel.AuthorUserId.V);

    // The release of the key that opened the menu belongs to the opening, or it would close the menu at once.
    internal void CheckMenuKey()
    {
        if (!IsOpen)
            return;
        if (_awaitingMenuClose)
        {
            _awaitingMenuClose = false;
            OnMenuContinueClicl();
            return;
        }

        // The release is ignored in the frame that opened the menu.
        if (Clock.Frame != _openedFrame && InputManager.GetKeyUp("Menu", Key.Escape, Key.Escape))
            _awaitingMenuClose = true;
    }

    void ShowTitle(GameRunParameters run)
    {
        var general = Game.Model.GeneralModel;
        var workshop = run.WorkshopId != 0;
        // A WorkshopId of 0 means a built-in level, titled by number and name: level 12 named Bay
        // reads 12.Bay.
        MenuScreenLevelName.Text = workshop ? general.Title.V ?? "" : $"{run.LevelNumber}.{run.Name}";
        MenuScreenAuthorButton.IsActive = workshop;
        if (workshop)
            MenuScreenAuthor.Text = Localized.Localize("ByAuthor", run.Name ?? "");
    }

    static bool TrySave()
    {
        try
        {
            // With no game instance the comparison is null == true, which is false and reported as
            // a failed save.
            return Game.Instance?.SaveLevelAndWait() == true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is ArgumentException)
        {
            Log.Error($"The level could not be saved: {error.Message}");
            return false;
        }
    }

    static void Toast(string key)
    {
        if (CommomTip.Exists)
            CommomTip.Instance.Toast(Localized.Localize(key));
    }
}
