using Brask.Types;
using Ombrix.Content.Catalogue;

namespace Ombrix.Levels;

public sealed partial class LevelWriter
{
    /// <summary>
    /// A drawbridge stands across water, one cell wide, from the shore's slope on one side to the slope on the other; the level lays a
    /// straight rail on the flat cell beyond each end, where the player's track joins it.
    /// </summary>
    string Drawbridge(SpecialSource special)
    {
        var cell = Cell(special.At, special.Line, special.Name + ": at");
        Require(special.Rotation is 0 or 90 or 180 or 270, special.Line, $"{special.Name}: a drawbridge turns by quarter turns: use rotation 0, 90, 180 or 270");
        var cells = Footprint(cell, special.Rotation, Catalogue.Find(special.Kind)!.Object).ToList();
        var (first, last) = (cells[0], cells[^1]);
        var along = (last - first).Clamped();
        Require(cells.Skip(1).SkipLast(1).All(water.ContainsKey) && !water.ContainsKey(first) && !water.ContainsKey(last), special.Line,
            $"{special.Name} must reach from shore to shore: its middle over water and its two ends on the banks, as across a river 2 wide");
        Require(IsFlat([first - along]) && IsFlat([last + along]), special.Line,
            $"{special.Name}'s approaches ({first.X - along.X}, {first.Y - along.Y}) and ({last.X + along.X}, {last.Y + along.Y}) must be flat, for the rails that lead onto it");
        var id = Add(special.Name, special.Kind, cell, special.Rotation, special.Line);
        Occupy(special, cells.Where(at => !water.ContainsKey(at)));
        return id;
    }
}
