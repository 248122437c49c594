/*
 * Rebuilds all bridge and tunnel track from the model, then the electricity that depends on track.
 * The action does not say where the new piece is, only which kind to count and whether to count
 * it. The class also holds the flag for an achievement that SetRailsActionHandler reports.
 */
namespace Server.ActionHandlers;

/// <summary>Turns the bridge and tunnel pieces of the level into track.</summary>
public sealed class AddBridgeActionHandler : KxActionHandler<AddBridgeAction>
{
    static AddBridgeActionHandler() => ProcessState.OnReset(() => MultilevelRailroadAchieved = false);

    /// <summary>The achievement is reported once in the life of the process.</summary>
    public static bool MultilevelRailroadAchieved { get; private set; }

    protected override void Handle(KxModel model, AddBridgeAction action, KxController controller)
    {
        RailsModelUtils.RecalculateBridgesAndTunnels(clean: true, model, controller);
        ElectricityUpdater.RecalculateEnergized();
        // A silent action still recalculates, but reaches neither challenges nor statistics.
        if (action.Silent)
            return;

        ChallengesUpdater.TriggerEvent(model, action.IsTunnel ? ChallengeEventType.TunnelBuilt : ChallengeEventType.BridgeBuilt, 1);
        UserStat.Add(action.IsTunnel ? UserStat.Stat.TunnelsBuilt : UserStat.Stat.BridgesBuilt, 1);
        if (!action.IsTunnel)
            UserStat.BridgesBuilt++;
    }

    /// <summary>
    /// Called for each qualifying cell, so the flag stops repeats.
    /// </summary>
    internal static void ReportMultilevelRailroad()
    {
        if (MultilevelRailroadAchieved)
            return;

        MultilevelRailroadAchieved = true;
        UserStat.SetAchievement(UserStat.Achievement.AchievementMultilevelRoad);
    }
}
