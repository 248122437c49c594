using Client;

namespace UI;

/// <summary>The toggle that lets the player clear the HUD away to look at the world; on hides it, off brings it back.</summary>
public sealed class HideInterfaceToggle : Component
{
    public required InterfaceVC InterfaceVC { get; init; }

    public Toggle Toggle => Owner.Require<Toggle>();

    /// <summary>Takes the toggle off the screen, with the HUD back, once the level is over.</summary>
    public void Retire()
    {
        Toggle.IsOn = false;
        Owner.Parent?.IsActive = false;
    }

    protected override void OnStart()
    {
        Toggle.Changed += InterfaceVC.OnHideShow;

        // The editor has its own way of folding itself away, and the HUD stays hidden while it edits.
        if (LevelLoader.IsEditing)
            Owner.Parent?.IsActive = false;
    }
}
