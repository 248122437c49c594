using Client;
using Utilities;

namespace UI;

/// <summary>
/// One row of key bindings: the shortcut's name and its two keys. Clicking a key waits for the next key released and binds it; every
/// row shows the change at once, since binding a key takes it from any row that held it.
/// </summary>
public sealed class BindingSettingsVC : Component
{
    static BindingSettingsVC? _awaitingBs;

    bool _awaitingKey;
    bool _awaitingAlternative;

    static BindingSettingsVC() => ProcessState.OnReset(() => (_awaitingBs, Rebound) = (null, null));

    /// <summary>Raised after a key was bound, so that every row shows the bindings again.</summary>
    static event Action? Rebound;

    public required string Key { get; init; }
    public required Label Caption { get; init; }
    public required Label PrimaryText { get; init; }
    public required Label SecondaryText { get; init; }
    public required Button PrimaryButton { get; init; }
    public required Button SecondaryButton { get; init; }

    public bool IsAwaiting => _awaitingKey;

    /// <summary>Whether a shown row, enabled or not, waits for a key; a row left waiting in a hidden tab does not count.</summary>
    public static bool IsAnyAwaiting => _awaitingBs is { IsDestroyed: false, IsAwaiting: true, Owner.IsActiveInScene: true };

    public void Init()
    {
        Caption.Text = Key.Length == 0 ? "" : Localized.Localize("Hotkey" + Key);
        var defaults = KeyBindings.Defaults.FirstOrDefault(row => row.Name.ToString() == Key);
        PrimaryText.Text = KeyNames.Of(InputManager.GetKeyCode(Key, defaults.Primary, false));
        SecondaryText.Text = KeyNames.Of(InputManager.GetKeyCode(Key, defaults.Alternative, true));
        PrimaryButton.IsInteractive = SecondaryButton.IsInteractive = true;
        _awaitingKey = false;
    }

    public void OnPrimaryClick() => Await(PrimaryButton, alternative: false);

    public void OnSecondaryClick() => Await(SecondaryButton, alternative: true);

    protected override void OnEnable()
    {
        Rebound += Init;
        Init();
    }

    protected override void OnDisable() => Rebound -= Init;

    protected override void OnLateFrame()
    {
        if (!_awaitingKey)
            return;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key is Ombrix.Engine.Key.None or Ombrix.Engine.Key.Mouse0 or Ombrix.Engine.Key.Mouse1 || !Controls.WasReleased(key))
                continue;
            (_awaitingKey, _awaitingBs) = (false, null);
            KeyBindings.Bind(Key, _awaitingAlternative, key);
            Rebound?.Invoke();
            return;
        }
    }

    // A second click on the waiting row keeps it waiting, now for the slot clicked last.
    void Await(Button button, bool alternative)
    {
        if (_awaitingBs is { } previous && previous != this && previous.IsAlive())
            previous.Init();
        PrimaryButton.IsInteractive = SecondaryButton.IsInteractive = true;
        button.IsInteractive = false;
        (_awaitingKey, _awaitingAlternative, _awaitingBs) = (true, alternative, this);
        (alternative ? SecondaryText : PrimaryText).Text = "…";
    }
}
