/*
 * Settles an arrival in a single pass through TrainArrived. TryUnload tests the station's state,
 * the cities around it, its special kind and finally its ordinary stores, and takes the cargo as
 * it goes. Success leads to ReturnToDepot, which frees the train for another run; failure leads to
 * SendBackOut, which dispatches the same train again with its cargo, or to defeat for the long
 * train. Both ways out go through TakeOffMap first. Money for cargo is worked out in
 * PayForDeliver, which CityDeliveries also uses.
 */
namespace Server.Updaters;

/// <summary>Decides what it means that a train has run into a station. Unless it is unloaded, it comes straight back out.</summary>
static class TrainArrival
{
    public static void TrainArrived(KxModel model, KxController controller, TrainModel train, string stationId)
    {
        // Rewritten on every arrival, so it is true only while the latest train to arrive is the
        // first one.
        UserStat.FirstArrivedLast = train.Id.V == UserStat.FirstTrainId;
        if (UserStat.FirstArrivedLast)
            UserStat.FirstTrainArriveCount++;

        var building = model.LevelObjectsModel.Objects[stationId];
        var parameters = controller.Configuration.ProductionObjectParameters[building.PrefabId.V];

        // Unloading is tried before the defeat check, so the long train loses the level only at a
        // station that does not take it.
        if (TryUnload(model, controller, train, building, parameters))
            ReturnToDepot(model, controller, train, building);
        else if (train.Engine.PrefabId.V == controller.Configuration.LongNonControllableTrainPrefabId)
            LevelOutcome.Lose(model, DefeatReason.LongTrainCrashed);
        else
            stationId = SendBackOut(model, controller, train, stationId, parameters);

        // After a hyperloop jump this is the partner's id. It follows ReturnToDepot, which clears
        // the stations the train visited before.
        if (!train.IsSpecial.V)
            TrainDispatch.VisitStation(train.Id.V, stationId);
    }

    /// <returns>What was paid.</returns>
    public static int PayForDeliver(KxController controller, KxModel model, TrainModel train, int amount, string objectId)
    {
        // Pays per car that found room: at a reward of 10, a train of 5 cars with an amount of 3
        // earns 30. The cap keeps a larger amount from paying for cars the train lacks.
        var money = controller.Configuration.Settings.GetReward(train.ResourceType.V) * Math.Min(amount, train.RewardedVagonsCount.V);
        if (ColorTrainsUpdater.IsColoredResource(train.ResourceType.V))
            money = money * train.RewardCoefficient.V / ColorTrainsUpdater.PlainCoefficient;

        ChangeFundsActionHandler.ChangeFunds(model, money);
        CurrentLevel.Host.ShowFundsChangeAboveLevelObject(money, objectId);
        return money;
    }

    static bool TryUnload(
        KxModel model, KxController controller, TrainModel train, LevelObjectModel building, ProductionObjectParameters parameters)
    {
        var id = building.Id.V;
        var station = model.LevelObjectsModel.Productions[id];
        if (station.Incomplete.V)
            return false;
        // Cities come first. If one of their quests takes cargo, the station itself gets none; if
        // not, the station may still take it below.
        if (parameters.AcceptsCityGoods && CityDeliveries.AddResourcesToCities(model, controller, building, train))
            return true;

        var configuration = controller.Configuration;
        var engine = train.Engine.PrefabId.V;
        // The order of the arms matters. The named kinds are settled before the hyperloop test,
        // and the long and academy trains are turned away before their cargo is compared with an
        // ordinary station's needs.
        return parameters.SpecialMechanics switch
        {
            StationKind.LongNonControllableTrain => engine == configuration.LongNonControllableTrainPrefabId,
            StationKind.Academy => engine == configuration.AcademyTrainPrefabId,
            StationKind.Frontier => engine == configuration.FrontierTrainPrefabId,
            StationKind.ExplodingMountain => TryIgnite(station, train),
            StationKind.GrandTerminus or StationKind.Market => false,
            _ when parameters.IsHyperloop => false,
            _ when engine == configuration.LongNonControllableTrainPrefabId || engine == configuration.AcademyTrainPrefabId => false,
            _ => TryDeliverInput(model, controller, train, id, parameters) || TryReturnProduct(model, controller, train, id, parameters),
        };
    }

    static bool TryIgnite(ProductionModel mountain, TrainModel train)
    {
        if (train.ResourceType.V != mountain.ProducingResource.V)
            return false;

        // Set directly rather than through StartProduction, so supplies are not checked and the
        // timer is not reset.
        mountain.IsProducing.V = true;
        return true;
    }

    /// <summary>Cargo that finds no room is unloaded all the same, and lost.</summary>
    static bool TryDeliverInput(KxModel model, KxController controller, TrainModel train, string id, ProductionObjectParameters parameters)
    {
        var station = model.LevelObjectsModel.Productions[id];
        var (cargo, kind) = (train.ResourceType.V, parameters.SpecialMechanics);
        // A customs post names the cargo it accepts in ProducingResource, other stations in
        // RequiredResources.
        if (kind == StationKind.Customs ? cargo != station.ProducingResource.V : !station.RequiredResources.Contains(cargo))
            return false;

        // Storing comes before StartProduction, so an idle station can start on this very
        // delivery. The start is attempted even when no car found room, but then there is neither
        // payment nor a challenge event.
        var amount = AddResourcesToProduction(station, train, kind);
        ProductionsUpdater.StartProduction(station, parameters, model, controller, id);
        if (amount < 1)
            return true;

        if (kind != StationKind.Warehouse)
            PayForDeliver(controller, model, train, amount, id);

        ChallengesUpdater.TriggerEvent(model, ChallengeEventType.TrainDelivered, 1);
        if (cargo == ResourceType.Workers)
            NoteWorkersSource(train, id);

        return true;
    }

    /// <returns>The number of cars that found room.</returns>
    static int AddResourcesToProduction(ProductionModel station, TrainModel train, StationKind kind)
    {
        var cargo = train.ResourceType.V;
        // A warehouse keeps its stock in ProducedResources. A customs post counts everything
        // stored, other stations only this cargo.
        var stored = kind switch
        {
            StationKind.Warehouse => station.ProducedResources.V,
            StationKind.Customs => station.StoredResources.Count,
            _ => station.StoredResources.CountOf(cargo),
        };

        // A station that requires 2 of the cargo and has a StoreSize of 3 offers 6 slots; with 4
        // filled, a train of 5 cars places 2. Customs cargo need not be listed as required, so the
        // floor of 1 still gives it StoreSize slots. An overfull store yields 0, not a negative
        // amount.
        var slots = Math.Max(station.RequiredResources.CountOf(cargo), 1) * station.StoreSize.V;
        var amount = Math.Max(Math.Min(train.RewardedVagonsCount.V, slots - stored), 0);
        if (kind == StationKind.Warehouse)
            station.ProducedResources.V += amount;
        else
            station.StoredResources.AddRange(Enumerable.Repeat(cargo, amount));

        return amount;
    }

    static void NoteWorkersSource(TrainModel train, string id)
    {
        if (!UserStat.DispatchedFromStation.TryGetValue(train.Id.V, out var origin))
            return;

        // Compares only with the previous delivery of workers here, as the origin is overwritten
        // each time: sources A, A, B set the achievement on the third.
        if (UserStat.WorkersSource.TryGetValue(id, out var earlier) && earlier != origin)
            UserStat.SetAchievement(UserStat.Achievement.AchievementCommonCause);

        UserStat.WorkersSource[id] = origin;
    }

    /// <summary>A station takes back what it makes, unpaid. For a colour station that is the very delivery it pays for.</summary>
    static bool TryReturnProduct(KxModel model, KxController controller, TrainModel train, string id, ProductionObjectParameters parameters)
    {
        var station = model.LevelObjectsModel.Productions[id];
        var (cargo, kind) = (train.ResourceType.V, parameters.SpecialMechanics);
        // Reached only when the cargo was refused as input, so a station that both needs and makes
        // a resource treats it as input.
        if (cargo != station.ProducingResource.V || parameters.TimeBasedProduction || kind == StationKind.Decompositor)
            return false;

        // A train without a recorded origin yields null here, which matches no station.
        if (UserStat.DispatchedFromStation.GetValueOrDefault(train.Id.V) == id)
            UserStat.SetAchievement(UserStat.Achievement.AchievementForgotSomething);
        else if (cargo == ResourceType.Workers)
            UserStat.SetAchievement(UserStat.Achievement.AchievementRelocation);

        if (kind == StationKind.ColorStation)
            PayForDeliver(controller, model, train, train.RewardedVagonsCount.V, id);
        else
            AddResourcesToStore(station, train);

        return true;
    }

    /// <summary>Fills the store with the train's cars, as far as it holds them.</summary>
    static void AddResourcesToStore(ProductionModel station, TrainModel train)
    {
        // With 3 in store, 4 cars and a StoreSize of 5, the stock becomes 5 and 2 cars are lost. A
        // result of 0 or less writes nothing.
        if (Math.Min(station.ProducedResources.V + train.RewardedVagonsCount.V, station.StoreSize.V) is var stock and > 0)
            station.ProducedResources.V = stock;
    }

    static void ReturnToDepot(KxModel model, KxController controller, TrainModel train, LevelObjectModel building)
    {
        TakeOffMap(train);
        (controller.SpecialMechanicsUpdater.Mechanics as DeliveryMechanics)?.Delivery(building, train.ResourceType.V);

        // -1 means that no train is next. The first ordinary train to return takes the place, and
        // later ones leave it alone.
        if (model.TrainsModel.NextTrain.V == -1 && !train.IsSpecial.V)
            model.TrainsModel.NextTrain.V = train.Id.V;

        UserStat.Add(UserStat.Stat.TrainsTransported, 1);
        UserStat.LastTrainDelivered = train.Id.V;
        UserStat.VisitedStations.GetValueOrDefault(train.Id.V)?.Clear();

        // Coloured cargo needs its own victory check, because only deliveries through
        // CityDeliveries make one along the way.
        if (ColorTrainsUpdater.IsColoredResource(train.ResourceType.V))
            LevelOutcome.CheckVictory(model, controller);
    }

    /// <returns>The station that the train leaves from: this one, or the free partner of a hyperloop.</returns>
    static string SendBackOut(KxModel model, KxController controller, TrainModel train, string id, ProductionObjectParameters parameters)
    {
        TakeOffMap(train);
        if (parameters.IsHyperloop)
        {
            UserStat.SetAchievement(UserStat.Achievement.AchievementOccupied);
            // With no free partner the id stays the same, and the train comes back out of the
            // station it entered.
            if (FindFreePartner(model, controller, id, parameters.SpecialMechanics) is { } partner)
            {
                train.Teleported.V = true;
                id = partner;
            }
        }
        else
        {
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.WrongDelivery, 1);
            UserStat.Add(UserStat.Stat.WrongDestination, 1);
        }

        // The train keeps its id, cargo, car count and reward coefficient, so the load is worth as
        // much at the next station.
        TrainsUpdater.DispatchTrain(
            model, controller, id, train.Id.V, train.ResourceType.V, train.RewardedVagonsCount.V, train.RewardCoefficient.V);
        return id;
    }

    /// <summary>Only the first other station of the kind is the partner. One that is not built yet has no track to come out on.</summary>
    static string? FindFreePartner(KxModel model, KxController controller, string id, StationKind kind)
    {
        var productions = model.LevelObjectsModel.Productions;
        var partner = productions.Keys.FirstOrDefault(other => other != id && controller.GetStationKind(other) == kind);
        return partner is null || productions[partner] is { Blocked.V: true } or { Incomplete.V: true }
            ? null
            : partner;
    }

    /// <summary>
    /// RewardedVagonsCount is left as it is, because SendBackOut still needs it after the cars are
    /// cleared.
    /// </summary>
    static void TakeOffMap(TrainModel train)
    {
        train.Engine.IsDispatched.V = false;
        train.ArrivedVagons.V = 0;
        train.Vagons.Clear();
    }
}
