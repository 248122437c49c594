using System.Globalization;
using Client;
using Shared.Actions;

namespace Utilities;

/// <summary>
/// Formats money for every label of the game, shows the small floating money texts, and is the one client path by which the
/// player's purchases and refunds change the money.
/// </summary>
public static class MoneyUtils
{
    /// <summary>Groups of three digits with a no-break space between them.</summary>
    public static readonly NumberFormatInfo NumFormat = new() { NumberGroupSeparator = "\u00A0" };

    static MoneyUtils() => ProcessState.OnReset(() => (FundsChangeShown, TextShown) = (null, null));

    /// <summary>A change of money to float away from a point: the value, the point and whether the point is on the screen.</summary>
    public static event Action<int, Vector3, bool>? FundsChangeShown;

    /// <summary>A refusal to float away from a point, in the negative colour.</summary>
    public static event Action<string, Vector3, bool>? TextShown;

    public static string Format(int value) => string.Format(NumFormat, "{0:n0}", value);

    public static string FormatSigned(int value) => string.Format(NumFormat, value > 0 ? "+{0:n0}" : "{0:n0}", value);

    public static string FormatCurrency(int value, bool signed) =>
        string.Format(NumFormat, "{1}￥{0:n0}", Math.Abs((long)value), value < 0 ? "-" : signed ? "+" : "");

    /// <summary>In thousands below ten thousand, else in ten-thousands, with one decimal when the value needs it.</summary>
    public static string FormatCurrencyK(int value, bool signed)
    {
        var a = value / 1000f;
        var (shown, suffix) = a < 10 ? (a, "千") : (a / 10, "万");
        return shown.ToString(shown % 1 == 0 ? "0" : "0.0", CultureInfo.CurrentCulture) + suffix;
    }

    public static void ChangeFunds(int value)
    {
        var pointer = InputController.GetCursorPosition();
        ChangeFunds(value, new Vector3(pointer, 0), screenSpace: true, onlyVisual: false);
    }

    public static void ChangeFunds(int value, Vector3 position, bool screenSpace, bool onlyVisual)
    {
        if (value != 0)
            FundsChangeShown?.Invoke(value, position, screenSpace);
        if (!onlyVisual)
            Game.ActionSender.SendAction(new ChangeFundsAction(value));
    }

    public static void NotEnoughMoney(Vector3 position, bool screenSpace) => ShowText(Locale.NotEnoughFunds, position, screenSpace);

    public static void NoFreeLocomotives(Vector3 position, bool screenSpace) => ShowText(Locale.NoLocomotives, position, screenSpace);

    public static void ShowText(string text, Vector3 position, bool screenSpace) => TextShown?.Invoke(text, position, screenSpace);

    public static void ShowFundsChangeAboveLevelObject(int value, string levelObjectId)
    {
        if (value != 0 && FindLevelObject(levelObjectId) is { } position)
            FundsChangeShown?.Invoke(value, position, false);
    }

    public static void ShowNotEnoughMoneyAboveLevelObject(string levelObjectId)
    {
        if (FindLevelObject(levelObjectId) is { } position)
            ShowText(Locale.NotEnoughFunds, position, false);
    }

    static Vector3? FindLevelObject(string levelObjectId)
    {
        foreach (var replica in Game.ModelObserver.GetReplicaInstances<LevelObjectReplica>())
        {
            if (replica.LevelObject is { } levelObject && levelObject.RuntimeId == levelObjectId)
                return levelObject.Owner.Position;
        }

        return null;
    }
}
