using Client;
using Utilities;

namespace UI;

/// <summary>What the panels ask before they charge: whether the player can pay, with the refusal floating at the pointer when not.</summary>
public static class Payment
{
    public static bool CanPay(int price)
    {
        if (Game.Model.GeneralModel.Money >= price)
            return true;
        MoneyUtils.NotEnoughMoney(new Vector3(InputController.GetCursorPosition(), 0), screenSpace: true);
        return false;
    }

    public static Vector3 Pointer => new(InputController.GetCursorPosition(), 0);
}
