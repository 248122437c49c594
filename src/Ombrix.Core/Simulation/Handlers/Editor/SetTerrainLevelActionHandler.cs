namespace Server.ActionHandlers;

/// <summary>Raises and lowers corners of the grid. In play the sender marks the cached surfaces that it changes.</summary>
public sealed class SetTerrainLevelActionHandler : KxActionHandler<SetTerrainLevelAction>
{
    protected override void Handle(KxModel model, SetTerrainLevelAction action, KxController controller)
    {
        var terrain = model.TerrainModel;
        foreach (var (x, y, level) in action.Level.AsSpan())
        {
            if ((uint)x <= terrain.Width.V && (uint)y <= terrain.Height.V)
                terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, x, y)] = level;
        }
    }
}
