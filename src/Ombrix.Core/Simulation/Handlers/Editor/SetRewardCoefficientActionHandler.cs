/*
 * Writes the coefficient from the action into the entry of the colour trains model that its mask
 * selects.
 */
namespace Server.ActionHandlers;

/// <summary>Sets what a pair of colours pays.</summary>
public sealed class SetRewardCoefficientActionHandler : KxActionHandler<SetRewardCoefficientAction>
{
    protected override void Handle(KxModel model, SetRewardCoefficientAction action, KxController controller) =>
        model.ColorTrainsModel.RewardCoefficient[action.Mask] = action.Coefficient;
}
