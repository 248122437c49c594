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
        level.Object(TestKit.Hamlet, 36, 30);
        level.Object(TestKit.Sawmill, 26, 26);
        level.Object(TestKit.LoggingCamp, 16, 30);
        foreach (var (x, y) in new[] { (30, 40), (31, 41), (33, 40), (29, 42), (32, 43) })
            level.Object(TestKit.PineTree, x, y);
        level.Object(TestKit.Oak, 34, 42);
        level.Object(TestKit.Boulder, 38, 24);
        return level;
    }

    /// <summary>A line from a logging camp that bends, climbs a slope and meets a junction.</summary>
    public static (LevelBuilder Level, string Camp) Railway()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 60_000).Texture(14, 28, 20, 34, Ground.ForestFloor);
        for (var vx = 24; vx <= 40; vx++)
        {
            for (var vy = 38; vy <= 50; vy++)
                level.Model.TerrainModel.Levels[vx + vy * 73] = Math.Min(vx - 24, 3);
        }

        var camp = level.Object(TestKit.LoggingCamp, 16, 30);
        level.Line(new(16, 30), new(16, 40));
        level.Rails(16, 41, Direction.S | Direction.NE);
        level.Line(new(17, 42), new(18, 43));
        level.Rails(19, 44, Direction.SW | Direction.E);
        level.Line(new(20, 44), new(34, 44));
        level.Rails(22, 44, Direction.W | Direction.E | Direction.NE);
        level.Line(new(23, 45), new(26, 48));
        level.Object(TestKit.PineTree, 19, 38);
        level.Object(TestKit.Oak, 21, 40);
        level.Object(TestKit.PineTree, 27, 42);
        level.Object(TestKit.Town, 34, 46);
        return (level, camp);
    }

    /// <summary>A valley for a bridge at x 20 to 24 and a hill for a tunnel at x 40 to 44, both along row 35, with track to them.</summary>
    public static LevelBuilder Valley()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 90_000).Texture(21, 26, 23, 44, Ground.Marsh);
        var levels = level.Model.TerrainModel.Levels;
        for (var vy = 26; vy <= 45; vy++)
        {
            for (var vx = 12; vx <= 52; vx++)
                levels[vx + vy * 73] = vx is >= 21 and <= 24 ? 0 : vx is >= 41 and <= 44 ? 4 : 2;
        }

        level.Line(new(10, 35), new(19, 35));
        level.Line(new(25, 35), new(39, 35));
        level.Line(new(45, 35), new(50, 35));
        return level;
    }

    /// <summary>Each of the twelve single rails once, in a row of cells with room between them.</summary>
    static IEnumerable<(int X, int Y, DirectionMask Mask)> AllRails() =>
        Utilities.RailsUtils.SingleRails.Select((mask, index) => (18 + 2 * index % 12, 38 + index / 6 * 2, mask));
}
