using Client;
using Shared.Model;

namespace UI;

/// <summary>A challenge on the objectives and result screens: its picture, its text with the true count, and a star once achieved.</summary>
public sealed class ChallengeRow
{
    public required SceneObject Root { get; init; }
    public required Picture Icon { get; init; }
    public required Label Text { get; init; }
    public required SceneObject FilledStar { get; init; }
    public required SceneObject Done { get; init; }
    public required SceneObject Fail { get; init; }

    public void Show(ChallengeInfoProperty challenge, bool passed, VictoryScreenVC.Mode mode)
    {
        var known = ChallengeDisplay.IsKnown(challenge.Type.V);
        Root.IsActive = known;
        if (!known)
            return;
        Icon.Sprite = Game.Instance is null ? null : ChallengeDisplay.Icon(Game.Prefabs.UI.ChallengeIconsLight, challenge.Type.V);
        Text.Text = ChallengeDisplay.Describe(challenge);
        FilledStar.IsActive = Done.IsActive = passed;
        Fail.IsActive = !passed && mode != VictoryScreenVC.Mode.Objectives;
    }
}
