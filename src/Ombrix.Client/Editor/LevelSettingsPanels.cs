/*
 * Connects the controls of the level editor's settings to properties of the level model. An edit
 * does not store anything by itself: the control's event sends an action through ActionSender, and
 * a later PropertyChanged writes the model's value into the control through SetSilently. The
 * controls differ mainly in how they translate between the two: list positions to template ids or
 * enumeration values, rows to a semicolon-separated text, button colours to a bit mask, and typed
 * pairs to a dictionary. A component's PropertyName has to be set before it sends, because the
 * actions of the generic controls carry it as the address of the value.
 */
using static UI.LevelEditor.SettingValues;
using Echora.Implementation.Model;
using System.Globalization;
using Client;
using Echora;
using Shared.Actions.LevelEditor;
using Shared.Model;
using World;

namespace UI.LevelEditor;

/// <summary>A drop-down that sets a string of the model to the template id of one of its entries.</summary>
public class BindedIdentifiedBehaviourPicker : BindedComponent
{
    /// <summary>
    /// True only while PropertyChanged moves the drop-down itself, so that OnChange does not send
    /// the model's own value back as an edit.
    /// </summary>
    bool _suspendChange;
    /// <summary>
    /// Keeps the handler from being added a second time, which would send each choice twice. The
    /// options are also built only on that first notification, so Objects must be filled by then.
    /// </summary>
    bool _wired;

    public required DropDown Dropdown { get; init; }

    /// <summary>
    /// An entry's position here is its index in the drop-down, so the order must not change once
    /// the options are built.
    /// </summary>
    public IReadOnlyList<IdentifiedBehaviour> Objects { get; set; } = [];

    public override void PropertyChanged(IModelProperty property, IModel model)
    {
        if (!_wired)
        {
            _wired = true;
            Dropdown.Changed += OnChange;
            Dropdown.Options = [.. Objects.Select(entry => entry.Owner.Name)];
        }

        // Nothing is written when the entry already shown carries the model's id.
        var value = TextOf(property);
        var index = Dropdown.Value;
        if (index >= 0 && index < Objects.Count && Objects[index].PrefabId == value)
            return;
        _suspendChange = true;
        // FindIndex gives -1 for an id that no entry has, and Max turns that into 0, so the first
        // entry is shown while the model keeps its value.
        Dropdown.SetSilently(Math.Max(0, Objects.ToList().FindIndex(entry => entry.PrefabId == value)));
        _suspendChange = false;
    }

    public void OnChange(int index)
    {
        if (_suspendChange)
            return;
        // The id comes from the drop-down's current value, not from the argument. A value outside
        // the list, as with no entries at all, sends an empty id.
        var id = Dropdown.Value >= 0 && Dropdown.Value < Objects.Count ? Objects[Dropdown.Value].PrefabId : "";
        ActionSender.SendAction(new UpdateBindedFieldValueAction(PropertyName, id));
    }
}

/// <summary>The level's kind of bridge, or with <see cref="Tunnels"/> its kind of tunnel.</summary>
public sealed class BridgePicker : BindedIdentifiedBehaviourPicker
{
    public bool Tunnels { get; init; }

    protected override void OnWake()
    {
        // Bridges and tunnels share one prefab list, so IsTunnel splits it, and internal ones are
        // left out. Both values are set on waking because the first PropertyChanged copies the
        // names into the options.
        Objects = [.. Game.Prefabs.BridgeObjects.Select(template => template.Sample).Where(bridge => bridge.IsTunnel == Tunnels && !bridge.Internal)];
        PropertyName = Tunnels ? Game.Model.GeneralModel.TunnelId.Name : Game.Model.GeneralModel.BridgeId.Name;
    }
}

/// <summary>
/// A drop-down over the values of an enumeration, stored as the chosen value's position in the enumeration's list. With
/// <see cref="OffersNone"/> its first entry is "None", which stores a value that is no member of the enumeration.
/// </summary>
public sealed class BindedEnumPicker : BindedComponent
{
    /// <summary>
    /// The enumeration must not define -1 itself, or PropertyChanged would no longer read the
    /// stored value back as "None".
    /// </summary>
    const int NoMember = -1;

    public required DropDown Dropdown { get; init; }
    public required Type EnumType { get; init; }
    public bool OffersNone { get; init; }

    /// <summary>
    /// The shift between a position in the enumeration and its drop-down entry: with "None" in
    /// front, position 0 is entry 1.
    /// </summary>
    int First => OffersNone ? 1 : 0;

    public override void PropertyChanged(IModelProperty property, IModel model)
    {
        var values = Enum.GetValues(EnumType);
        var text = TextOf(property);
        // Enum.Parse takes names and numbers alike, so "-1" becomes an undefined value and selects
        // entry 0. Text that is neither a name nor a number throws here, but only when "None" is
        // offered.
        if (OffersNone && !Enum.IsDefined(EnumType, Enum.Parse(EnumType, text)))
            Dropdown.SetSilently(0);
        for (var i = 0; i < values.Length; i++)
        {
            // The text may be a member's name or its number, depending on the type of the model's
            // leaf. What is sent is a position while this compares numbers, so the two agree for
            // enumerations numbered 0, 1, 2 and on without gaps.
            if (values.GetValue(i)!.ToString() == text || Convert.ToInt32(values.GetValue(i), CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) == text)
                Dropdown.SetSilently(First + i);
        }
    }

    protected override void OnWake()
    {
        // GetNames and GetValues list the members in the same order, which lets one index serve
        // for both.
        Dropdown.Options = [.. OffersNone ? ["None"] : Array.Empty<string>(), .. Enum.GetNames(EnumType)];
        // With "None" offered, entry 0 sends "-1" and entry 3 sends "2"; without it, entry 3 sends
        // "3".
        Dropdown.Changed += index => ActionSender.SendAction(new UpdateBindedFieldValueAction(PropertyName,
            (index < First ? NoMember : index - First).ToString(CultureInfo.InvariantCulture)));
    }
}

/// <summary>Edits the level's special-mechanic parameters as rows of numbers whose meaning the mechanic gives.</summary>
public sealed class SpecialMechanicsPanelUI : Component, IPropertyView
{
    /// <summary>
    /// The rows in parameter order. SetRows alone adds and removes them, which keeps the list in
    /// step with the scene.
    /// </summary>
    readonly List<SpecialMechanicsRowUI> _rows = [];

    public required SceneObject FallbackPanel { get; init; }
    public required TextField FallbackInput { get; init; }
    public required SceneObject RowsContainer { get; init; }
    public required Template<SpecialMechanicsRowUI> RowPrefab { get; init; }
    public required SceneObject ButtonsTransform { get; init; }
    public required Button AddButton { get; init; }
    public required Button RemoveButton { get; init; }
    public required Label IndexHint { get; init; }
    public required Label ValueHint { get; init; }
    public required SceneObject NotAvailablePanel { get; init; }

    public IReadOnlyList<SpecialMechanicsRowUI> ShownRows => _rows;

    static GeneralModel General => Game.Model.GeneralModel;

    /// <summary>
    /// The whole parameter list as the model's text, such as "3;10;0". Setting it only sends an
    /// action; the rows follow when the model reports the change and Rebuild runs.
    /// </summary>
    public string Value
    {
        get => General.SpecialMechanicParameters.V ?? "";
        set => BindedComponent.ActionSender.SendAction(new UpdateBindedFieldValueAction(General.SpecialMechanicParameters.Name!, value));
    }

    /// <summary>
    /// Reading takes what the fields hold now, which can be ahead of the model. Writing labels the
    /// rows from 1.
    /// </summary>
    public List<int> Rows
    {
        get => [.. _rows.Select(row => row.Value)];
        set => SetRows(value, index => (index + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Empty pieces are dropped, while a piece that is no number or does not fit an int becomes 0
    /// and so keeps its place: "5;;x;7" gives 5, 0, 7.
    /// </summary>
    public static List<int> Parse(string text) =>
        [.. text.Split(';').Where(piece => piece.Length > 0).Select(piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0)];

    public void PropertyChanged(IModelProperty property, IModel model) => Rebuild();

    /// <summary>
    /// Existing rows are reused and only the difference is built or destroyed at the end, so the
    /// edit handler is attached once per row, at its creation.
    /// </summary>
    public void SetRows(IReadOnlyList<int> value, Func<int, string> label)
    {
        while (_rows.Count < value.Count)
        {
            var row = RowPrefab.Build().Require<SpecialMechanicsRowUI>();
            row.Owner.SetParent(RowsContainer, keepWorldPlacement: false);
            row.Owner.IsActive = true;
            row.Input.EditEnded += _ => OnInputChanged();
            _rows.Add(row);
        }

        while (_rows.Count > value.Count)
        {
            _rows[^1].Owner.Destroy();
            _rows.RemoveAt(_rows.Count - 1);
        }

        for (var i = 0; i < value.Count; i++)
        {
            _rows[i].Index = label(i);
            _rows[i].Value = value[i];
        }
    }

    /// <summary>
    /// The three panels are switched off first because each case turns on only what it needs. The
    /// mechanic decides what the same stored numbers are shown as.
    /// </summary>
    public void Rebuild()
    {
        (FallbackPanel.IsActive, ButtonsTransform.IsActive, NotAvailablePanel.IsActive) = (false, false, false);
        var parsed = Parse(Value);
        switch (General.SpecialMechanic.V)
        {
            case SpecialMechanicType.None:
                SetRows([], _ => "");
                break;
            case SpecialMechanicType.Activators:
                Show("ID", "Time (seconds)");
                Rows = parsed;
                break;
            case SpecialMechanicType.QuestCompletions:
                Show("", "City ID");
                SetRows(parsed, _ => "");
                break;
            // These mechanics show a notice in place of rows. Only the rows go; the stored text is
            // not touched.
            case SpecialMechanicType.TeslaCoils or SpecialMechanicType.Dam:
                SetRows([], _ => "");
                NotAvailablePanel.IsActive = true;
                break;
            case SpecialMechanicType.Delivery or SpecialMechanicType.DeliveryEngineers:
                Show("", "Object ID");
                SetRows(parsed, _ => "");
                break;
        }
    }

    void Show(string index, string value)
    {
        ButtonsTransform.IsActive = true;
        (IndexHint.Text, ValueHint.Text) = (index, value);
    }

    /// <summary>
    /// Must name the same mechanics for which Rebuild shows rows. For one without rows,
    /// OnInputChanged would join an empty list and overwrite the stored text with nothing.
    /// </summary>
    static bool Edits(SpecialMechanicType mechanic) => mechanic is SpecialMechanicType.Activators or SpecialMechanicType.QuestCompletions
        or SpecialMechanicType.Delivery or SpecialMechanicType.DeliveryEngineers;

    /// <summary>
    /// One edited field rewrites the whole text from all rows, so a field that holds no number is
    /// stored as 0.
    /// </summary>
    public void OnInputChanged()
    {
        if (Edits(General.SpecialMechanic.V))
            Value = string.Join(";", Rows.Select(n => n.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Appends to the model's text, so "1;2" becomes "1;2;0"; empty text becomes "0" without a
    /// leading separator.
    /// </summary>
    public void OnAddButtonClick() => Value = Value.Length == 0 ? "0" : Value + ";0";

    /// <summary>
    /// Takes the numbers from the fields and drops the last: "1;2;0" becomes "1;2", and a single
    /// row leaves an empty text.
    /// </summary>
    public void OnRemoveButtonClick()
    {
        var values = Rows;
        if (values.Count == 0)
            return;
        values.RemoveAt(values.Count - 1);
        Value = string.Join(";", values.Select(n => n.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void OnWake()
    {
        AddButton.Clicked += OnAddButtonClick;
        RemoveButton.Clicked += OnRemoveButtonClick;
    }

    /// <summary>
    /// Both properties are watched because the mechanic sets how the parameters are shown. The
    /// direct Rebuild catches up with changes made while the panel was off.
    /// </summary>
    protected override void OnEnable()
    {
        BindedComponent.ModelObserver.AddPropertyView(General.SpecialMechanic.Name!, this);
        BindedComponent.ModelObserver.AddPropertyView(General.SpecialMechanicParameters.Name!, this);
        Rebuild();
    }

    /// <summary>
    /// The property names are read through Game.Model, so nothing is unregistered once the game
    /// instance is gone.
    /// </summary>
    protected override void OnDisable()
    {
        if (Game.Instance is null)
            return;
        BindedComponent.ModelObserver.RemovePropertyView(General.SpecialMechanic.Name!, this);
        BindedComponent.ModelObserver.RemovePropertyView(General.SpecialMechanicParameters.Name!, this);
    }
}

/// <summary>One row of the special-mechanic parameters: its index and its value.</summary>
public sealed class SpecialMechanicsRowUI : Component
{
    public required Label IndexLabel { get; init; }
    public required TextField Input { get; init; }

    public string Index
    {
        set => IndexLabel.Text = value;
    }

    public int Value
    {
        get => int.TryParse(Input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        set => Input.SetSilently(value.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>One row of the colour trains' build schedule: a count and the colours it may build.</summary>
public sealed class BuildScheduleRowVC : BindedComponent
{
    /// <summary>
    /// A button's colour is the only record of whether its bit is set, so the two colours must stay
    /// clearly apart for IsOn to tell them.
    /// </summary>
    public static readonly Color OnColor = new(0, 1, 0, 1);
    public static readonly Color OffColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Guards the setter of Scheduled: a count that comes from the model must not be sent back as
    /// an edit.
    /// </summary>
    bool _suppressChange;

    public required TextField ScheduledField { get; init; }
    public required Button[] Buttons { get; init; }
    /// <summary>
    /// The row's position in the model's schedule, counted from 0; messages to the user show it
    /// plus one.
    /// </summary>
    public required int Index { get; init; }

    /// <summary>
    /// Reading throws FormatException for text that is no whole number, an empty field included,
    /// and OverflowException beyond the int range. SendChange turns both into a refusal.
    /// </summary>
    public int Scheduled
    {
        get => int.Parse(ScheduledField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        set
        {
            _suppressChange = true;
            ScheduledField.SetSilently(value.ToString(CultureInfo.InvariantCulture));
            _suppressChange = false;
        }
    }

    /// <summary>
    /// Bit i belongs to button i, so buttons 0 and 2 in the "on" colour give 1 + 4 = 5.
    /// </summary>
    public int Mask
    {
        get => Buttons.Select((button, i) => IsOn(button) ? 1 << i : 0).Sum();
        set
        {
            for (var i = 0; i < Buttons.Length; i++)
                Buttons[i].Owner.Require<Plate>().Color = (value & (1 << i)) != 0 ? OnColor : OffColor;
        }
    }

    static bool IsOn(Button button)
    {
        // Compares by squared distance with a small tolerance, since colour channels are
        // floating-point numbers that need not come back exactly equal.
        var c = button.Owner.Require<Plate>().Color;
        var (r, g, b, a) = (c.R - OnColor.R, c.G - OnColor.G, c.B - OnColor.B, c.A - OnColor.A);
        return r * r + g * g + b * b + a * a < 1e-10f;
    }

    /// <summary>
    /// A row past the end of the schedule keeps what it shows.
    /// </summary>
    public override void PropertyChanged(IModelProperty property, IModel model)
    {
        var schedule = (ListModelProperty<BuildScheduleItem>)property;
        if (Index >= schedule.Count)
            return;
        Mask = schedule[Index].Mask;
        Scheduled = schedule[Index].Scheduled;
    }

    /// <summary>
    /// The exclusive or flips just the pressed button's bit: 5 with button 0 becomes 4. The colours
    /// change before sending because SendChange reads the mask from them.
    /// </summary>
    public void OnButtonClick(Button button)
    {
        Mask ^= 1 << Array.IndexOf(Buttons, button);
        SendChange();
    }

    public void OnScheduledChange()
    {
        if (!_suppressChange)
            SendChange();
    }

    /// <summary>
    /// Count and mask go out together as one item, so a count that cannot be read stops the sending
    /// for both.
    /// </summary>
    public void SendChange()
    {
        int scheduled;
        try
        {
            scheduled = Scheduled;
        }
        catch (FormatException)
        {
            LevelEditorController.RefuseTyping($"The count \"{ScheduledField.Text}\" of build row {Index + 1} is not a whole number.");
            return;
        }
        catch (OverflowException)
        {
            LevelEditorController.RefuseTyping($"The count \"{ScheduledField.Text}\" of build row {Index + 1} is too large.");
            return;
        }

        ActionSender.SendAction(new SetBuildScheduleAction(Index, new BuildScheduleItem { Scheduled = scheduled, Mask = Mask }));
    }

    protected override void OnWake()
    {
        // The loop variable is new on each pass, so every handler keeps its own button.
        foreach (var button in Buttons)
            button.Clicked += () => OnButtonClick(button);
        ScheduledField.EditEnded += _ => OnScheduledChange();
    }

    protected override void OnEnable()
    {
        // Set before base.OnEnable, so that the name is in place for whatever the base does with
        // it.
        PropertyName = Game.Model.ColorTrainsModel.BuildSchedule.Name;
        base.OnEnable();
    }
}

/// <summary>The reward factor of every pair of colours, stepped by halves from 0.5 to 5.0 with the two buttons of the mouse.</summary>
public sealed class CoefficientEditorVC : BindedComponent
{
    /// <summary>
    /// Factors are held in tenths: a step of 5 is 0.5 and the upper bound of 50 is 5.0.
    /// </summary>
    public const int Step = 5;
    public const int Most = 50;

    /// <summary>
    /// Keyed by the pair's mask, like _texts. OnClick searches it backwards, from button to mask.
    /// </summary>
    readonly Dictionary<int, Button> _buttons = [];
    readonly Dictionary<int, Label> _texts = [];

    /// <summary>Row i pairs colour i with each later colour, in button order.</summary>
    public required Button[][] MatrixRows { get; init; }

    public IReadOnlyDictionary<int, Label> Texts => _texts;

    /// <summary>
    /// A pair is a mask with two bits. Row 1, position 0 pairs colours 1 and 2, giving 2 + 4 = 6;
    /// row 0, position 2 gives 1 + 8 = 9.
    /// </summary>
    public static int MaskOf(int row, int position) => (1 << row) | (1 << (row + position + 1));

    /// <summary>
    /// Rewrites all labels, since the notification is not asked which pair changed. A stored 15
    /// reads "1.5".
    /// </summary>
    public override void PropertyChanged(IModelProperty property, IModel model)
    {
        var coefficients = Game.Model.ColorTrainsModel.RewardCoefficient;
        foreach (var (mask, text) in _texts)
            text.Text = (Coefficient(coefficients, mask) / 10f).ToString("F1", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A pair that is missing from the model counts as 10, a factor of 1.0.
    /// </summary>
    static int Coefficient(DictionaryModelProperty<int, int> coefficients, int mask) => coefficients.TryGetValue(mask, out var v) ? v : 10;

    /// <summary>
    /// Wraps at both ends: 50 stepped up gives 55 and becomes 5, while 5 stepped down gives 0 and
    /// becomes 50.
    /// </summary>
    public static int Next(int value, bool primary)
    {
        value += primary ? Step : -Step;
        return value > Most ? Step : value <= 0 ? Most : value;
    }

    public void OnClick(Button button, bool primary)
    {
        // A button that is not in the matrix yields the default pair with key 0, which no pair of
        // colours can have.
        var mask = _buttons.FirstOrDefault(pair => pair.Value == button).Key;
        if (mask == 0)
            return;
        var value = Next(Coefficient(Game.Model.ColorTrainsModel.RewardCoefficient, mask), primary);
        ActionSender.SendAction(new SetRewardCoefficientAction(mask, value));
    }

    protected override void OnEnable()
    {
        PropertyName = Game.Model.ColorTrainsModel.RewardCoefficient.Name;
        // The labels are collected before base.OnEnable so that PropertyChanged finds them.
        // Enabling again just overwrites the same keys.
        for (var row = 0; row < MatrixRows.Length; row++)
        {
            for (var position = 0; position < MatrixRows[row].Length; position++)
            {
                var mask = MaskOf(row, position);
                _buttons[mask] = MatrixRows[row][position];
                _texts[mask] = MatrixRows[row][position].Owner.GetBelow<Label>()!;
            }
        }

        base.OnEnable();
    }
}

/// <summary>Lets the matrix buttons tell a primary click from any other.</summary>
public sealed class CoefficientButton : Component, IClickHandler
{
    public required CoefficientEditorVC Editor { get; init; }

    /// <summary>
    /// The button beside this component must be the one placed in MatrixRows, or the editor finds
    /// no mask and ignores the click.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => Editor.OnClick(Owner.Require<Button>(), pointer.IsPrimary);
}

/// <summary>How the settings panels read a leaf of the model.</summary>
static class SettingValues
{
    /// <summary>
    /// Null becomes an empty text, and numbers are written the same way in every culture. An
    /// enumeration value comes out as its name.
    /// </summary>
    public static string TextOf(IModelProperty property) =>
        Convert.ToString(property is IValueProperty leaf ? leaf.BoxedValue : property, CultureInfo.InvariantCulture) ?? "";
}

/// <summary>The seconds between colour orders, by the count of orders from which they apply, typed as "orders:seconds" pairs.</summary>
public sealed class ScheduleEditorVC : BindedComponent
{
    public required TextField Field { get; init; }

    /// <summary>
    /// Writes the form that Parse reads, such as "0:20; 10:12".
    /// </summary>
    public override void PropertyChanged(IModelProperty property, IModel model) =>
        Field.SetSilently(string.Join("; ", Game.Model.ColorTrainsModel.Schedule.Select(pair =>
            pair.Key.ToString(CultureInfo.InvariantCulture) + ":" + pair.Value.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The pairs of a typed schedule, or null with a reason when a piece is not two whole numbers.</summary>
    public static Dictionary<int, int>? Parse(string text, out string error)
    {
        // Blank pieces are skipped, so a trailing semicolon is harmless and an empty text gives an
        // empty dictionary, not null.
        error = "";
        var pairs = new Dictionary<int, int>();
        foreach (var piece in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = piece.Split(':', StringSplitOptions.TrimEntries);
            // A count may be 0 but the seconds must be positive: "0:20" passes, "5:0" and "5" are
            // refused.
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) || count < 0 || seconds <= 0)
            {
                error = $"\"{piece}\" is not a count of orders and a number of seconds, such as 10:12.";
                return null;
            }

            // When a count is typed twice, the later pair wins.
            pairs[count] = seconds;
        }

        return pairs;
    }

    /// <summary>
    /// A refused text sends nothing at all. An empty one passes and removes every entry.
    /// </summary>
    void Send(string text)
    {
        if (Parse(text, out var error) is not { } pairs)
        {
            LevelEditorController.RefuseTyping(error);
            return;
        }

        // Keys no longer typed are sent first as old keys without a new one, then each typed pair
        // as a new key with its value. ToList copies the keys beforehand, because an action may
        // change the schedule while it is being walked.
        var schedule = Game.Model.ColorTrainsModel.Schedule;
        foreach (var gone in schedule.Select(pair => pair.Key).Where(key => !pairs.ContainsKey(key)).ToList())
            ActionSender.SendAction(new UpdateBindedDictionaryValueAction(PropertyName, gone, null, null));
        foreach (var (count, seconds) in pairs)
            ActionSender.SendAction(new UpdateBindedDictionaryValueAction(PropertyName, null, count, seconds));
    }

    protected override void OnWake() => Field.EditEnded += Send;

    protected override void OnEnable()
    {
        PropertyName = Game.Model.ColorTrainsModel.Schedule.Name;
        base.OnEnable();
    }
}
