/*
 * Brings one challenge's widgets up to date from the model's change flags, touching only what a
 * changed value affects. Refresh settles visibility first, then the picture and the won or lost
 * look, and leaves the bar and tooltip to InterfaceVC.UpdateChallengeUI.
 */
using Client;
using Shared.Model;

namespace UI;

/// <summary>A challenge on the HUD: its picture, a bar of its progress, a mark once it is lost, and its description on hover.</summary>
public sealed class ChallengeBadge
{
    public required SceneObject Root { get; init; }
    public required Plate Background { get; init; }
    public required Picture Icon { get; init; }
    public required Picture Progress { get; init; }
    public required SceneObject Failed { get; init; }
    public required Tooltip Tooltip { get; init; }

    public void Refresh(ChallengeInfoProperty challenge)
    {
        var kind = challenge.Type.V;
        var known = ChallengeDisplay.IsKnown(kind);
        if (Root.IsActive != known)
            Root.IsActive = known;
        if (!known)
            return;

        if (challenge.Type.IsChanged)
            Icon.Sprite = ChallengeDisplay.Icon(Game.Prefabs.UI.ChallengeIconsDark, kind);
        if (challenge.Achieved.IsChanged)
        {
            // For a kind that can only be lost, Achieved turning false is the loss and brings up
            // the mark; other kinds show success by a green background.
            if (ChallengeDisplay.CanOnlyBeLost(kind))
                Failed.IsActive = !challenge.Achieved.V;
            else
                Background.Color = challenge.Achieved.V ? Skin.Go.Lighter(0.35f) : Skin.Paper;
            // Values that arrive while the scene is still starting set the look without playing a
            // sound.
            if (Scenes.SinceLoad > 1)
                Game.PlaySound(challenge.Achieved.V ? Game.Prefabs.Sound.ChallengePass : Game.Prefabs.Sound.ChallengeFail);
        }

        if (challenge.Progress.IsChanged || challenge.Type.IsChanged || challenge.Argument.IsChanged)
            InterfaceVC.UpdateChallengeUI(challenge, Progress, Tooltip);
    }
}
