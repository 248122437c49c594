using Brask.Types;
using Shared.Model.Utils;
using Utilities;

namespace Client;

/// <summary>Accept and cancel with the price of the pending demolition, floating over the queued object or the rails cell.</summary>
public sealed class DestroyButtons : FloatingButtons
{
    int _destroyButtonFlag = 3;
    bool _isDestroy;

    static DestroyButtons() => ProcessState.OnReset(() => Current = null);

    public static DestroyButtons? Current { get; private set; }

    /// <summary>The price panel; its label shows the price.</summary>
    public required SceneObject DestroyPrice { get; init; }

    public required Label PriceText { get; init; }

    /// <summary>The buttons are shown, with their price.</summary>
    public bool IsDestroy
    {
        get => _isDestroy;
        set
        {
            _isDestroy = value;
            DestroyPrice.IsActive = value;
        }
    }

    /// <summary>The pending demolition is a rails cell, else the queued objects.</summary>
    public bool IsRail { get; set; }

    /// <summary>The ground point of the rails demolition.</summary>
    public Vector3 RailCell { get; set; }

    public int DestroyButtonFlag => _destroyButtonFlag;

    public void ResetButtons() => _destroyButtonFlag = 3;

    public void SetDestroyButtonFlag(int flag) => _destroyButtonFlag = flag;

    protected override void OnWake()
    {
        base.OnWake();
        Current = this;
    }

    protected override void OnStart() => IsDestroy = false;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Current == this)
            Current = null;
    }

    protected override void OnFrame() => ShowObjects(_isDestroy, _destroyButtonFlag);

    public void UpdatePosition()
    {
        if (IsRail)
        {
            PlaceAt(RailCell);
        }
        else if (LevelObjectController.DestroyCount > 0)
        {
            var last = LevelObjectController.DestroyPoints[LevelObjectController.DestroyCount - 1];
            PlaceAt(TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, last.CellX, last.CellY));
        }

        DestroyPrice.Element.Offset = new Vector2(0, 100);
    }

    /// <summary>A rails cell shows what its rails pay back; the queued objects their fees.</summary>
    public void SetPriceText()
    {
        if (IsRail)
        {
            // Only the rails go with the accept button, so the objects on the cell are not in its price.
            var cell = new Vector2I((int)MathF.Floor(RailCell.X), (int)MathF.Floor(RailCell.Z));
            PriceText.Text = MoneyUtils.FormatCurrency(-GameRailsPainerVC.GetRailsClearPrice(cell), true);
        }
        else if (LevelObjectController.DestroyCount > 0)
        {
            PriceText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "-¥{0}", LevelObjectController.DestroyPoints.Values.Sum(point => point.Money));
        }
    }
}

/// <summary>The accept and cancel handlers of the destroy buttons.</summary>
public sealed class DestroyButton : Component
{
    Runtime.InterfaceRuntime? _interface;

    public bool IsRail { get; set; }

    protected override void OnStart()
    {
        _interface = LevelState.Runtime?.InterfaceRuntime;
        if (_interface is not null)
            _interface.Changed += OnInterfaceChanged;
    }

    protected override void OnDestroy()
    {
        if (_interface is not null)
            _interface.Changed -= OnInterfaceChanged;
        _interface = null;
    }

    public void Accept() => Finish(accept: true);

    public void Cancel() => Finish(accept: false);

    void Finish(bool accept)
    {
        var buttons = Owner.GetAbove<DestroyButtons>() ?? DestroyButtons.Current;
        if (buttons is not null)
            buttons.IsDestroy = false;

        var rail = IsRail || buttons?.IsRail == true;
        if (rail)
        {
            IsRail = false;
            if (buttons is not null)
                buttons.IsRail = false;
            if (accept)
                TerrainController.DoDestory();
            else
                TerrainController.CancelDestroy();
        }
        else if (accept)
        {
            LevelObjectController.DoDestroy();
        }
        else
        {
            LevelObjectController.CancelDestroy();
        }

        InterfaceSignals.ResetAllProductionVC();
    }

    void OnInterfaceChanged()
    {
        if (DestroyButtons.Current is { IsDestroy: true })
            Cancel();
        else if (DestroyButtons.Current is { } buttons)
            buttons.IsDestroy = false;
    }
}

/// <summary>Shows the not-enough-money text at the pointer once, when asked to.</summary>
public sealed class NoEnoughMoney : Component
{
    public bool IsPop { get; set; }

    protected override void OnFrame()
    {
        if (!IsPop)
            return;
        MoneyUtils.NotEnoughMoney(new Vector3(Controls.Pointer, 0), screenSpace: true);
        IsPop = false;
    }
}
