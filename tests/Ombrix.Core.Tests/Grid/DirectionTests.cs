/*
 * Checks compass directions, direction masks and integer vectors against fixed expectations. The
 * eight directions are walked by their position in `All`, so each turn is stated as an index step
 * modulo 8, and the mask of one direction must turn as the direction does. Further tests cover
 * invalid input, mask listing and vector arithmetic.
 */
using Brask.Types;
using static Brask.Types.Direction;

namespace Ombrix.Core.Tests.Grid;

public sealed class DirectionTests
{
    [Fact]
    public void Directions_turn_round_the_compass_and_masks_turn_with_them()
    {
        for (var i = 0; i < 8; i++)
        {
            var (direction, mask) = (All[i], (DirectionMask)All[i]);
            // Clockwise by one and two steps, then counter-clockwise by one and two; adding 7 or 6
            // steps back without a negative index. For i = 0 this picks entries 1, 2, 7 and 6.
            Direction[] turned = [All[(i + 1) % 8], All[(i + 2) % 8], All[(i + 7) % 8], All[(i + 6) % 8]];

            Assert.Equal(turned, new[] { direction.NextCW, direction.NextCW4, direction.NextCCW, direction.NextCCW4 });
            Assert.Equal(turned.Select(one => (DirectionMask)one), [mask.NextCW, mask.NextCW4, mask.NextCCW, mask.NextCCW4]);
            Assert.Equal(direction.Delta * -1, direction.Negative.Delta);
            Assert.Equal(direction, FromDelta(direction.Delta));
        }
    }

    [Fact]
    public void What_is_not_on_the_compass_is_none_or_invalid()
    {
        // Bit 256 is None, the first bit past the eight directions; 512 and the two-bit value 3
        // below are Invalid.
        Assert.All([FromDelta(0, 0), FromMask(256)], direction => Assert.Equal(None, direction));
        Assert.All(
            [FromDelta(2, 0), FromDelta(0, -2), FromMask(0), FromMask(3), FromMask(512), FromMask(int.MinValue), Invalid.Negative, default],
            direction => Assert.Equal(Invalid, direction));
    }

    [Fact]
    public void A_mask_lists_its_members_clockwise_from_north()
    {
        var mask = W | SE | N;
        Assert.Equal("N+SE+W", mask.ToString());
        Assert.Equal(SE, mask.Without(N).FirstDirection);
        Assert.False(mask.Contains(Invalid));

        var onlyNone = (DirectionMask)None;
        Assert.Equal((false, Invalid, ""), (onlyNone.IsEmpty, onlyNone.FirstDirection, onlyNone.ToString()));
    }

    [Fact]
    public void Vectors_keep_to_integer_rules()
    {
        // Division truncates toward zero, so -7 / 2 is -3, not -4.
        Assert.Equal(new Vector2I(-3, 3), new Vector2I(-7, 7) / 2);
        Assert.Equal("1, -1", new Vector2I(5, -3).Clamped().ToString());
        Assert.Equal(5, new Vector2I(3, 4).Magnitude);
        Assert.StartsWith("Should be in [0..3]", Assert.Throws<ArgumentOutOfRangeException>(() => new Vector4I()[4]).Message);
    }
}
