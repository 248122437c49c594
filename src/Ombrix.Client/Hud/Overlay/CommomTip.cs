namespace UI;

/// <summary>
/// The one overlay of the process for short messages and blocking: a click mask, a loading tip, a toast and the shared dialog.
/// The first one made lives until the game quits and outlasts every scene load; a later copy removes itself at once.
/// Texts arrive already localised.
/// </summary>
public sealed class CommomTip : Component
{
    /// <summary>In canvas units for each UTF-16 unit of the toast's text.</summary>
    public const float ToastWidthPerCharacter = 40;

    /// <summary>A full or read-only disk fails every write, and the player needs telling once in a while, not at each.</summary>
    const float SecondsBetweenSaveFailures = 10;

    float _saveFailureToldAt = float.NegativeInfinity;
    bool _savesUnavailable;

    // Notices wait for the dialog to be free, and one that another dialog covers comes back once that one is closed.
    readonly List<string> _notices = [];
    string? _noticeShown;

    static CommomTip? _instance;

    static CommomTip() => ProcessState.OnReset(() => _instance = null);

    /// <summary>The live overlay. The first scene that shows a message carries one, so callers need not check.</summary>
    public static CommomTip Instance =>
        _instance.IsAlive() ? _instance : throw new InvalidOperationException("The overlay has not been made yet: spawn CommomTipLayout first.");

    /// <summary>Whether the overlay exists, for the few places that may run before the first scene.</summary>
    public static bool Exists => _instance.IsAlive();

    public required SceneObject ClickMask { get; init; }
    public required CommonDialog Dialog { get; init; }
    public required SceneObject SmallLoadingTip { get; init; }
    public required Label SmallLoadingTipText { get; init; }
    public required Label ToastText { get; init; }
    public required Element ToastRT { get; init; }

    public void ShowClickMask() => ClickMask.IsActive = true;

    public void HideClickMask() => ClickMask.IsActive = false;

    public void ShowSmallLoadingTip(string content)
    {
        SmallLoadingTipText.Text = content;
        SmallLoadingTip.IsActive = true;
    }

    public void HideSmallLoadingTip() => SmallLoadingTip.IsActive = false;

    public void Toast(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        ToastText.Text = content;
        ToastRT.Width = ToastWidthPerCharacter * content.Length;

        // Showing the toast again starts its time on screen again.
        ToastRT.Owner.IsActive = false;
        ToastRT.Owner.IsActive = true;
    }

    /// <summary>Tells the player that what they did could not be written to the disk; play goes on, and the next write tries again.</summary>
    public void TellSaveFailed()
    {
        if (_savesUnavailable || Clock.RealNow - _saveFailureToldAt < SecondsBetweenSaveFailures)
            return;
        _saveFailureToldAt = Clock.RealNow;
        Toast(Localized.Localize("CommonTip_RestoreLevel_SaveFail"));
    }

    /// <summary>
    /// Says once, as a level starts, that nothing of it can be written here. Until <see cref="ResumeSaveFailureNotices"/>, the writes
    /// that fail are only logged, for the player already knows.
    /// </summary>
    public void TellSavesUnavailable()
    {
        _savesUnavailable = true;
        Toast(Localized.Localize("CommonTip_SaveUnavailable"));
    }

    /// <summary>The same without the toast, for the moments before the level can be seen.</summary>
    public void SuppressSaveFailureNotices() => _savesUnavailable = true;

    public void ResumeSaveFailureNotices() => _savesUnavailable = false;

    public void ShowDialog(
        string title, string content, string btnOKText, Action? onOKCallback, string? btnCancelText, Action? onCancelCallback, bool showClose)
    {
        if (_noticeShown is { } covered && Dialog.Owner.IsActive)
            _notices.Insert(0, covered);
        _noticeShown = null;
        Dialog.Show(title, content, btnOKText, onOKCallback, btnCancelText, onCancelCallback, showClose);
    }

    /// <summary>
    /// Tells the player of something that went wrong with his data, in the dialog with one button, as soon as the dialog is free. No
    /// other dialog can put it out of sight for good. The files and keys named follow the text, a line each.
    /// </summary>
    public void ShowNotice(string content, params string[] names)
    {
        _notices.Add(string.Join("\n", [content, .. names]));
        ShowWaitingNotice();
    }

    void ShowWaitingNotice()
    {
        if (Dialog.Owner.IsActive || _notices.Count == 0)
            return;
        var content = _notices[0];
        _notices.RemoveAt(0);
        Dialog.Show("", content, Localized.Localize("CommonTip_OK1"), null, null, null, showCloseBtn: false);
        _noticeShown = content;
    }

    protected override void OnFrame()
    {
        if (!Dialog.Owner.IsActive)
            _noticeShown = null;
        ShowWaitingNotice();
    }

    /// <summary>Closes the dialog without running either callback.</summary>
    public void HideDialog() => Dialog.Owner.IsActive = false;

    protected override void OnWake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Owner.Destroy();
            Owner.IsActive = false;
            return;
        }

        _instance = this;
        Owner.KeepAcrossScenes();
        StoredSettings.SaveFailed += TellSaveFailed;
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        _instance = null;
        StoredSettings.SaveFailed -= TellSaveFailed;
    }
}
