using Client;
using Shared.Model;

namespace UI;

/// <summary>An input slot of a production panel, a decompositor's switch, or a train's cargo: one resource and how many units it holds.</summary>
public sealed class ProductionRequiredResourceVC : AbstractProductionCounterVC
{
    public Tooltip? Tooltip { get; init; }
    public Plate? Background { get; init; }

    public override ResourceType ResourceType
    {
        get => base.ResourceType;
        set
        {
            if (value == base.ResourceType)
                return;
            base.ResourceType = value;
            if (Filler is not null && Background is not null)
                Filler.IsEnabled = Background.IsEnabled = value != ResourceType.Electricity;
            UpdateTooltip();
        }
    }

    // Power is there or not: the slot only switches its picture.
    public override int Value
    {
        get => base.Value;
        set
        {
            if (ResourceType == ResourceType.Electricity)
                ResourceIcon.Sprite = IconOf(value != 0 ? (int)ResourceType.Electricity : (int)SpecialResourceType.NoElectricity);
            else
                base.Value = value;
        }
    }

    /// <summary>Made ready for a new owner.</summary>
    public void Reset() => ResetCounter();

    public void UpdateTooltip() => Tooltip?.SetParams(ResourceType == ResourceType.None ? "" : ResourceNames.Text(ResourceType));

    protected override void OnEnable()
    {
        Localized.LocaleChanged += UpdateTooltip;
        UpdateTooltip();
    }

    protected override void OnDisable() => Localized.LocaleChanged -= UpdateTooltip;
}
