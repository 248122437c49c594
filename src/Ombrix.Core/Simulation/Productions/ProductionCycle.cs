namespace Server.Updaters;

/// <summary>What a production needs to start a cycle, and what comes of finishing one.</summary>
public static class ProductionCycle
{
    const int SecondsInYear = 31_536_000;

    /// <summary>Power is no part of this test: without it a cycle starts, but its timer stands still.</summary>
    public static bool CanProduce(KxModel model, ProductionModel productionModel, ProductionObjectParameters parameters)
    {
        if (parameters.TimeBasedProduction)
            return model.GeneralModel.LevelTime > productionModel.StoreSize.V;

        var hasRoom = productionModel.ProducedResources.V < productionModel.StoreSize.V;
        return parameters.SpecialMechanics switch
        {
            StationKind.CountedDrivethrough => productionModel.ProducedResources.V == 0,
            _ when parameters.IsDrivethrough => false,
            StationKind.ExplodingMountain or StationKind.ColorStation or StationKind.Warehouse => false,
            StationKind.Market => hasRoom,
            StationKind.Customs => hasRoom && productionModel.StoredResources.Count > 0,
            StationKind.Decompositor => hasRoom && HasRoomForEveryProduct(productionModel) && HasInputs(productionModel),
            _ => hasRoom && HasInputs(productionModel),
        };
    }

    public static void Produce(
        string productionId, ProductionModel productionModel, ProductionObjectParameters parameters, KxModel model, KxController controller)
    {
        var product = productionModel.ProducingResource.V;
        var kind = parameters.SpecialMechanics;

        if (parameters.TimeBasedProduction)
        {
            if (product == ResourceType.Money)
                PayOut(model, controller, productionId);
            else
                TrainsUpdater.DispatchTrain(model, controller, productionId, trainId: -1, product, count: -1);

            if (parameters.Once)
                productionModel.TimeToProduce.V = SecondsInYear;
        }
        else
        {
            ConsumeInputs(productionModel, kind);
            if (product != ResourceType.Electricity && kind is not (StationKind.Customs or StationKind.TimeFreeze or StationKind.Booster))
                Output(model, controller, productionId, productionModel);
        }

        productionModel.IsProducing.V = false;
        productionModel.ProductionTime.V = 0;
    }

    /// <summary>How many units of one resource a store or a recipe holds.</summary>
    public static int CountOf(this ListModelProperty<ResourceType> units, ResourceType resource)
    {
        var count = 0;
        foreach (var unit in units)
        {
            if (unit == resource)
                count++;
        }

        return count;
    }

    /// <summary>Power is asked for once however often the recipe names it, and never stored.</summary>
    static bool HasInputs(ProductionModel production)
    {
        var recipe = production.RequiredResources;
        if (production.StoredResources.Count < recipe.Count - (recipe.Contains(ResourceType.Electricity) ? 1 : 0))
            return false;

        foreach (var input in recipe)
        {
            if (input != ResourceType.Electricity && production.StoredResources.CountOf(input) < production.RequiredResources.CountOf(input))
                return false;
        }

        return true;
    }

    static bool HasRoomForEveryProduct(ProductionModel production) =>
        production.ProducingResources.All(product => production.StoredProducedResources.CountOf(product) < production.StoreSize.V);

    static void ConsumeInputs(ProductionModel production, StationKind kind)
    {
        var stock = production.StoredResources;
        if (kind == StationKind.CountedDrivethrough)
            production.ProducedResources.V = production.StoreSize.V;
        else if (kind == StationKind.Customs)
            stock.Truncate(Math.Max(stock.Count - 1, 0));
        else
            stock.Value = GetLeftovers(production.RequiredResources, stock);
    }

    /// <summary>What a cycle leaves of the stock, in the order of the recipe. Whatever the recipe does not name is dropped.</summary>
    static List<ResourceType> GetLeftovers(ListModelProperty<ResourceType> recipe, ListModelProperty<ResourceType> stock) =>
    [
        .. recipe.Distinct()
            .Where(input => input != ResourceType.Electricity)
            .SelectMany(input => stock.Where(unit => unit == input).Skip(recipe.CountOf(input))),
    ];

    /// <summary>A unit made into a full store is lost, but still counts as made.</summary>
    static void Output(KxModel model, KxController controller, string id, ProductionModel production)
    {
        if (production.ProducingResource.V == ResourceType.Money)
        {
            PayOut(model, controller, id);
            return;
        }

        if (production.ProducingResources.Count == 0)
        {
            production.ProducedResources.V = Math.Min(production.ProducedResources.V + 1, production.StoreSize.V);
            CountProduct(model, production.ProducingResource.V);
        }

        foreach (var product in production.ProducingResources)
        {
            if (production.StoredProducedResources.CountOf(product) < production.StoreSize.V)
                production.StoredProducedResources.Add(product);

            CountProduct(model, product);
        }
    }

    static void CountProduct(KxModel model, ResourceType product)
    {
        if (product != ResourceType.Workers)
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.ProductProduced, 1);
    }

    /// <summary>Money that a production makes is not earned by the player, so no challenge hears of it.</summary>
    static void PayOut(KxModel model, KxController controller, string id)
    {
        var amount = controller.Configuration.Settings.GetReward(ResourceType.Money);
        model.GeneralModel.Money += amount;
        CurrentLevel.Host.ShowFundsChangeAboveLevelObject(amount, id);
    }
}
