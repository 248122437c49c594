namespace Server.Updaters;

/// <summary>The holes that crashes and lightning leave in the track.</summary>
public static class Craters
{
    const float Scatter = 0.25f;

    /// <summary>Replaces the rails of a cell by a crater. To the challenges, it is the player who has destroyed them.</summary>
    public static void Blast(KxModel model, KxController controller, Vector2I cell)
    {
        SetRailsActionHandler.SetRails(model, [new(cell.X, cell.Y, DirectionMask.Empty)], byUser: true);
        Place(model, controller, cell);

        if (!model.LevelObjectsModel.CraterCells.Contains(cell))
            model.LevelObjectsModel.CraterCells.AddWithNoChanged(cell);
    }

    /// <summary>Adds only the object, turned and shifted at random, if the configuration has a crater.</summary>
    public static void Place(KxModel model, KxController controller, Vector2I cell)
    {
        if (controller.Configuration.CraterPrefabId is not { } crater || !controller.Configuration.LevelObjectParameters.ContainsKey(crater))
            return;

        var rotation = Chance.Rules.Fraction() * 360;
        var shift = new Vector3(Chance.Rules.Fraction(), 0, Chance.Rules.Fraction()) * Scatter;
        var position = TerrainModelUtils.GetCellCenter(model.TerrainModel, cell.X, cell.Y) + shift;
        AddLevelObjectActionHandler.AddObject(model, new AddLevelObjectAction(crater, position, rotation), controller);
    }
}
