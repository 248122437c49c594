using Brask.Types;
using Client;
using Echora.Implementation.Model;
using Client.Runtime.Utils;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

public sealed partial class LevelProof
{
    /// <summary>
    /// Whether a counter is played, not the solution: a counter is a way of playing that a player might try, so a stroke that it
    /// cannot pay for is refused as the player is refused, and it plays on without it; its result names the stroke.
    /// </summary>
    public bool IsCounter { get; init; }

    /// <summary>What a counter's accept button did not build, and why.</summary>
    readonly List<string> unbuilt = [];

    /// <summary>
    /// Clicks the accept button and gives the check, for the next action, that it built something: a painter that the money does not
    /// cover builds nothing and says so only on the screen, so the proof names the stroke, the money and the price instead of letting
    /// the solution fail later for a reason that hides the cause.
    /// </summary>
    /// <param name="what">The stroke or span as the designer wrote it, as "the stroke from (31, 17) to (36, 17)".</param>
    /// <param name="built">What the click should change, read before and after it.</param>
    Action Accept<T>(string what, Func<IReadOnlyList<T>> built)
    {
        var (money, price) = (Game.Model.GeneralModel.Money, RailsRuntimeUtils.CurrentBuildingPrice);
        var before = built();
        host.Click("Accept");
        return () =>
        {
            if (!before.SequenceEqual(built()))
                return;
            var fault = money < price
                ? $"{what} was not built because the money was short: {money:N0} against its price of {price:N0}"
                : $"{what} was not built when its accept button was clicked";
            if (!IsCounter)
                throw new InvalidDataException(fault);
            unbuilt.Add(fault);
        };
    }

    static DirectionMask Rails(Vector2I cell) => RailsModelUtils.GetRails(Game.Model.TerrainModel, Game.Model.RailsModel, cell);

    /// <summary>The spans of the tool's kind that stand on the level.</summary>
    static IReadOnlyList<Vector2I> Spans(Key tool) =>
        [.. tool == Key.B ? Game.Model.LevelObjectsModel.BridgeCellIndexs : Game.Model.LevelObjectsModel.TunnelCellIndexs];
}
