/*
 * Builds a level model in memory through chained calls and turns it into the bytes that a level is
 * loaded from. Ground heights belong to the corners of cells, while textures and rails belong to
 * the cells, so the loops over heights run one further than those over cells. Calls take effect at
 * once and in order: some add to what is there and others replace it, so a later call can change
 * the result of an earlier one. Object ends a chain, because it returns the new object's id
 * instead of the builder.
 */
using System.Globalization;
using Brask.Types;
using Echora.Implementation.Model;
using Ombrix.Content;
using Shared.Model.Utils;
using Shared.Model;
using World;

namespace Ombrix.Testing;

/// <summary>Writes small levels for tests: ground, objects, rails and settings, as the editor would store them.</summary>
public sealed class LevelBuilder
{
    readonly KxModel model = new();
    /// <summary>
    /// Gives the ids o0, o1 and so on, which are unique within one builder only.
    /// </summary>
    int nextId;

    public LevelBuilder()
    {
        model.GeneralModel.LevelName.V = "Test";
        model.GeneralModel.BridgeId.V = TestKit.TimberBridge.Sample.PrefabId;
        model.GeneralModel.TunnelId.V = TestKit.StoneTunnel.Sample.PrefabId;
        model.TrainsModel.InitialTrainCount.V = 2;
        model.TrainsModel.MaximumTrainCount.V = 4;
    }

    /// <summary>
    /// The live model, not a copy: a test may change it directly, and ToBytes includes the change.
    /// </summary>
    public KxModel Model => model;

    public LevelBuilder Limits(int oneStar, int twoStars, int threeStars, int funds)
    {
        var general = model.GeneralModel;
        (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V, general.Funds.V) = (oneStar, twoStars, threeStars, funds);
        return this;
    }

    /// <summary>Raises every corner within the radius by up to the height, highest at the middle.</summary>
    public LevelBuilder Hill(int x, int y, float radius, int height)
    {
        var terrain = model.TerrainModel;
        for (var vy = 0; vy <= terrain.Height.V; vy++)
        {
            for (var vx = 0; vx <= terrain.Width.V; vx++)
            {
                var distance = MathF.Sqrt((vx - x) * (vx - x) + (vy - y) * (vy - y));
                // Adds to the level already there, so overlapping hills pile up. With radius 9 and
                // height 5 the middle rises by 5, a corner 3 away by 3.33, rounded to 3, and one 8
                // away by 0.56, rounded to 1. A radius of 0 touches no corner, so nothing is
                // divided by it.
                if (distance < radius)
                    terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, vx, vy)] += (int)MathF.Round(height * (1 - distance / radius));
            }
        }

        return this;
    }

    /// <summary>Sets the corners of the box of cells to one level.</summary>
    public LevelBuilder Plateau(int x0, int y0, int x1, int y1, int level)
    {
        var terrain = model.TerrainModel;
        // Cells y0 to y1 have corners y0 to y1 + 1: cells 2 to 3 set corners 2, 3 and 4. The level
        // replaces the old one, so a hill under the box is lost if it was made earlier.
        for (var vy = y0; vy <= y1 + 1; vy++)
        {
            for (var vx = x0; vx <= x1 + 1; vx++)
                terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, vx, vy)] = level;
        }

        return this;
    }

    public LevelBuilder Texture(int x0, int y0, int x1, int y1, Ground ground)
    {
        var terrain = model.TerrainModel;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
                terrain.TextureIndices[TerrainModelUtils.GetCellIndex(terrain, x, y)] = (int)ground;
        }

        return this;
    }

    public LevelBuilder Rails(int x, int y, DirectionMask mask)
    {
        // Replaces the cell's rails, unlike Line, which adds to them. To turn a cell of a line
        // into a bend or junction, call this after Line and give the whole mask.
        model.RailsModel.Rails[TerrainModelUtils.GetCellIndex(model.TerrainModel, x, y)] = mask;
        return this;
    }

    /// <summary>A straight line of track from one cell to another, along a row, a column or a diagonal.</summary>
    public LevelBuilder Line(Vector2I from, Vector2I to)
    {
        var step = (to - from).Clamped();
        var direction = Direction.FromDelta(step);
        // Ends only on meeting the target cell, so the two cells must share a row, a column or an
        // exact diagonal.
        for (var cell = from; ; cell += step)
        {
            var index = TerrainModelUtils.GetCellIndex(model.TerrainModel, cell);
            // Both ways are set in the end cells too, so the track reaches the edge of the next
            // cell. Rails already in the cell are kept, which lets lines cross.
            model.RailsModel.Rails[index] |= direction | direction.Negative;
            if (cell == to)
                return this;
        }
    }

    public string Object(Template<LevelObject> template, int x, int y, float rotation = 0, string? args = null, int specialId = 0)
    {
        var id = "o" + (nextId++).ToString(CultureInfo.InvariantCulture);
        var sample = template.Prototype;
        var levelObject = new LevelObjectModel(
            id, template.Sample.PrefabId, new Vector2I(x, y), Vector3.Zero, rotation, 1, 0, null, args, template.Sample.Parameters);
        levelObject.SpecialObjectId.V = specialId;
        model.LevelObjectsModel.Objects.Add(id, levelObject);
        // Productions and cities keep their state in models of their own under the same id as the
        // object, and the template's components decide which are needed.
        if (sample.Get<ProductionObject>() is { } production)
            model.LevelObjectsModel.Productions.Add(id, new ProductionModel(production.Parameters));
        if (sample.Get<CityObject>() is not null)
            model.LevelObjectsModel.Cities.Add(id, new CityModel());
        return id;
    }

    public byte[] ToBytes() => ModelStream.ToBytes(model);
}
