using Brask.Types;
using Ombrix.Content;

namespace Ombrix.Testing;

/// <summary>A small landscape with one of everything that track and ground can show.</summary>
public static class Showcase
{
    public static LevelBuilder Level()
    {
        var level = new LevelBuilder()
            .Hill(44, 40, 9, 5)
            .Hill(24, 48, 6, 3)
            .Texture(20, 20, 34, 30, Ground.Wheat)
            .Texture(40, 20, 50, 28, Ground.Sand);
        level.Line(new(20, 34), new(34, 34));
        foreach (var (x, y, mask) in AllRails())
            level.Rails(x, y, mask);
        level.Object(Catalogue.Hamlet, 36, 30);
        level.Object(Catalogue.Sawmill, 26, 26);
        level.Object(Catalogue.LoggingCamp, 16, 30);
        foreach (var (x, y) in new[] { (30, 40), (31, 41), (33, 40), (29, 42), (32, 43) })
            level.Object(Catalogue.PineTree, x, y);
        level.Object(Catalogue.Oak, 34, 42);
        level.Object(Catalogue.Boulder, 38, 24);
        return level;
    }

    /// <summary>Each of the twelve single rails once, in a row of cells with room between them.</summary>
    static IEnumerable<(int X, int Y, DirectionMask Mask)> AllRails() =>
        Utilities.RailsUtils.SingleRails.Select((mask, index) => (18 + 2 * index % 12, 38 + index / 6 * 2, mask));
}
