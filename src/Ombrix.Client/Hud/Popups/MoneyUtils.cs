using Client;
using Shared.Actions;
using Shared.Model;
using System.Globalization;

namespace UI;

/// <summary>How money reads on screen, and the popups that show a payment or a refusal where it happened.</summary>
public static class MoneyUtils
{
    const char GroupSeparator = '\u00A0';

    static readonly NumberFormatInfo Groups = new() { NumberGroupSeparator = GroupSeparator.ToString(), NumberGroupSizes = [3], NegativeSign = "-" };

    /// <summary>The whole amount in groups of three, with no currency mark and no sign for a gain.</summary>
    public static string Format(int value) => value.ToString("n0", Groups);

    /// <summary>"￥" before the absolute amount, with "-" for a loss and, when asked, "+" for a gain.</summary>
    public static string FormatCurrency(int value, bool signed)
    {
        var sign = value < 0 ? "-" : signed ? "+" : "";
        return $"{sign}￥{Math.Abs((long)value).ToString("n0", Groups)}";
    }

    /// <summary>A short price: thousands below ten thousand ("5千"), else tens of thousands ("1.9万").</summary>
    public static string FormatCurrencyK(int value, bool signed)
    {
        var sign = value < 0 ? "-" : signed ? "+" : "";
        var thousands = Math.Abs((double)value) / 1000;
        var (shown, suffix) = thousands >= 10 ? (thousands / 10, "万") : (thousands, "千");
        var pattern = shown == Math.Floor(shown) ? "0" : "0.0";
        return $"{sign}{shown.ToString(pattern, CultureInfo.InvariantCulture)}{suffix}";
    }

    /// <summary>Shows the change at the pointer and asks the level to make it.</summary>
    public static void ChangeFunds(int value)
    {
        FundsChangeVC.ShowAt(new Vector3(Controls.Pointer, 0), value, screenSpace: true);
        Game.ActionSender.SendAction(new ChangeFundsAction(value));
    }

    /// <summary>Floats the refusal at a point; nothing is charged.</summary>
    public static void NotEnoughMoney(Vector3 position, bool screenSpace) =>
        FundsChangeVC.ShowAt(position, Localized.GetKey("NotEnoughFunds"), screenSpace);

    public static void NoFreeLocomotives(Vector3 position, bool screenSpace) =>
        FundsChangeVC.ShowAt(position, Localized.GetKey("NoLocomotives"), screenSpace);

    /// <summary>Whether the player can pay; when not, the refusal floats at the pointer.</summary>
    public static bool CanPay(int price)
    {
        if (Game.Model.GeneralModel.Money >= price)
            return true;
        NotEnoughMoney(new Vector3(Controls.Pointer, 0), screenSpace: true);
        return false;
    }
}
