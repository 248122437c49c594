/*
 * Writes textures cell by cell in the order given, so a later entry for the same cell wins.
 */
namespace Server.ActionHandlers;

/// <summary>Paints the ground of cells.</summary>
public sealed class SetTerrainTextureActionHandler : KxActionHandler<SetTerrainTextureAction>
{
    protected override void Handle(KxModel model, SetTerrainTextureAction action, KxController controller)
    {
        foreach (var (x, y, texture) in action.Texture.AsSpan())
        {
            // A negative index marks a cell to skip.
            if (TerrainModelUtils.GetCellIndex(model.TerrainModel, x, y) is var index and >= 0)
                model.TerrainModel.TextureIndices[index] = texture;
        }
    }
}
