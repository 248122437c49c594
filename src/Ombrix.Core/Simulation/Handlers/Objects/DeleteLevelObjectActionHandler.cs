/*
 * Removes an object and its linked group from the model, and undoes what they left in other parts
 * of it. Do first decides whether the demolition is allowed, then passes each group member to
 * DeleteObject, which charges the fee, withdraws a booster's effect and releases the rails around
 * a bridge or tunnel. Bridges, tunnels and electricity are recalculated once the whole group is
 * gone, and statistics are counted last, in play only.
 */
namespace Server.ActionHandlers;

/// <summary>Demolishes an object with all that is linked to it, for a fee in play and freely in the editor.</summary>
public sealed class DeleteLevelObjectActionHandler : KxActionHandler<DeleteLevelObjectAction>
{
    /// <summary>
    /// Compared with the fee of the chosen object alone, not with the sum for its group.
    /// </summary>
    const int VandalFee = 100_000;

    protected override void Handle(KxModel model, DeleteLevelObjectAction action, KxController controller) =>
        Do(model, controller, action.RuntimeId, action.PrefabId, action.ReduceFunds, action.Force);

    public static void Do(KxModel model, KxController controller, string runtimeId, string? prefabId, bool reduceFunds, bool force)
    {
        // An id that is no longer in the model is ignored, so a repeated command does nothing.
        if (!model.LevelObjectsModel.Objects.TryGetValue(runtimeId, out var target))
            return;

        var inPlay = !CurrentLevel.Host.IsEditing;
        if (target.GetParameters(controller) is { } parameters)
        {
            // Refusal comes before the first removal, so a group is never left half demolished by
            // it. Force skips this check but not the fee, which depends on reduceFunds.
            if (inPlay && !force && IsRefused(model, target, parameters, reduceFunds))
                return;

            foreach (var member in GetGroup(model, target))
                DeleteObject(model, controller, member, reduceFunds);

            if (parameters.IsBridge || parameters.IsTunnel)
            {
                RailsModelUtils.RecalculateBridgesAndTunnels(clean: true, model, controller);
                ElectricityUpdater.RecalculateEnergized();
            }

            if (inPlay)
                CountDemolition(model, parameters, parameters.DestroyFeeChecked(target));
        }
        else
        {
            // Without parameters there is no fee, no refusal and no statistic, and linked objects
            // stay.
            DeleteObject(model, controller, target, reduceFunds: false);
        }

        // The rails painter clears the craters on its path without naming their template; a crater left on the list would come
        // back on the new track when the level is restored.
        var crater = controller.Configuration.CraterPrefabId;
        if (!string.IsNullOrEmpty(crater) && (prefabId == crater || target.PrefabId.V == crater))
            model.LevelObjectsModel.CraterCells.RemoveWithNoChanged(target.Cell.V);
    }

    static bool IsRefused(KxModel model, LevelObjectModel target, LevelObjectParameters parameters, bool reduceFunds)
    {
        if (parameters.IsPermanentChecked(target))
            return true;

        var fee = parameters.DestroyFeeChecked(target);
        // Money equal to the fee is enough: with 500 in hand a fee of 500 passes and 501 is
        // refused.
        if (!reduceFunds || fee <= 0 || model.GeneralModel.Money >= fee)
            return false;

        // This flag only silences the notice; the demolition is refused all the same.
        if (!parameters.DoNotBlockDeletionChecked(target))
            CurrentLevel.Host.ShowNotEnoughMoneyAtPointer();

        return true;
    }

    /// <summary>
    /// A link id of zero or less means the object stands alone. Otherwise the matches are copied
    /// into a list, because DeleteObject removes entries from the dictionary being searched.
    /// </summary>
    static List<LevelObjectModel> GetGroup(KxModel model, LevelObjectModel target) => target.LinkedObjectsId.V <= 0
        ? [target]
        : [.. model.LevelObjectsModel.Objects.Values.Where(other => other.LinkedObjectsId.V == target.LinkedObjectsId.V)];

    static void DeleteObject(KxModel model, KxController controller, LevelObjectModel levelObject, bool reduceFunds)
    {
        var id = levelObject.Id.V;
        var objects = model.LevelObjectsModel;
        var parameters = levelObject.GetParameters(controller);

        // The fee is null only when the parameters are, so a fee of zero also reaches the
        // challenges.
        if (reduceFunds && parameters?.DestroyFeeChecked(levelObject) is { } fee)
        {
            ChangeFundsActionHandler.ChangeFunds(model, -fee);
            CurrentLevel.Host.ShowFundsChangeAboveLevelObject(-fee, id);
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.ObjectDestroyed, fee);
        }

        if (objects.Productions.TryGetValue(id, out var production))
        {
            // Must run before the removals below: GetStationKind finds the template through
            // Objects and would return null afterwards.
            if (production.WasProducing.V && controller.GetStationKind(id) == StationKind.Booster)
                Boosters.ChangeBoostedInArea(id, -1, model);

            ElectricityUpdater.RecalculateEnergized();
        }

        objects.Objects.Remove(id);
        objects.Productions.Remove(id);
        objects.Cities.Remove(id);

        if (parameters is { IsBridge: true } or { IsTunnel: true })
            ReleaseSpan(model, levelObject, parameters);
    }

    /// <summary>Frees the rails before and after a piece of a span, and takes the span off the list that a save rebuilds.</summary>
    static void ReleaseSpan(KxModel model, LevelObjectModel piece, LevelObjectParameters parameters)
    {
        var (terrain, rails) = (model.TerrainModel, model.RailsModel);
        var spans = parameters.IsTunnel ? model.LevelObjectsModel.TunnelCellIndexs : model.LevelObjectsModel.BridgeCellIndexs;
        var axis = parameters.IsTunnel
            ? RailsModelUtils.GetTunnelMask(terrain, rails, piece.Cell.V)
            : RailsModelUtils.GetBridgeMask(terrain, rails, piece.Cell.V);

        foreach (var cell in LevelObjectModelUtils.GetAffectedCells(piece, parameters, terrain))
        {
            // The axis holds two directions. Taking away the first leaves the second, so the
            // neighbours on both sides are released.
            Release(cell + axis.FirstDirection.Delta);
            Release(cell + axis.Without(axis.FirstDirection).FirstDirection.Delta);

            var index = TerrainModelUtils.GetCellIndex(terrain, cell);
            // A span is stored as the indices of its two end cells. For a span of 12 and 15, a
            // piece on 12 or 15 removes the entry, while one on 13 finds nothing.
            if (spans.Value.FindIndex(ends => ends.X == index || ends.Y == index) is var span and >= 0)
                spans.RemoveAt(span);
        }

        void Release(Vector2I cell)
        {
            // Neighbours outside the grid are skipped, and only the directions of this axis lose
            // their protection.
            if (TerrainModelUtils.GetCellIndex(terrain, cell) is var index and >= 0)
                rails.Undeletable[index] = rails.Undeletable[index].Without(axis);
        }
    }

    static void CountDemolition(KxModel model, LevelObjectParameters parameters, int fee)
    {
        switch (parameters.Type)
        {
            case LevelObjectType.ConstructionEquipment:
                UserStat.Add(UserStat.Stat.ConstructionEquipmentRemoved, fee);
                break;
            case LevelObjectType.Animal:
                UserStat.Add(UserStat.Stat.AnimalsRemoved, 1);
                break;
            case LevelObjectType.Tree:
                UserStat.Add(UserStat.Stat.TreesRemoved, 1);
                break;
        }

        if (parameters.IsBridge)
        {
            UserStat.Add(UserStat.Stat.BridgesOrTunnelsRemoved, 1);
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.RailsDestroyed, 1);
        }

        if (fee >= VandalFee)
        {
            UserStat.SetAchievement(UserStat.Achievement.AchievementVandal);
            UserStat.Building100KDestroyed = true;
        }

        UserStat.ObjectRemoved = true;
    }
}
