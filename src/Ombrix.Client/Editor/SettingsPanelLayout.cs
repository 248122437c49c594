/*
 * Builds the settings panel as one scrolling column of captions and input widgets. Most inputs are
 * tied to the level model by a small binding component that gets only a property's name, so the
 * layout itself copies no values. The special mechanic, the schedule, the build rows and the
 * colour coefficients have richer components, which receive references to the widgets made here.
 * Everything is assembled in Build, which appends the build rows and the coefficient matrix after
 * the fixed entries.
 */
using Client;
using Echora;
using Shared.Model;

namespace UI.LevelEditor;

/// <summary>The settings mode's panel: everything a level needs besides its land and objects.</summary>
public static class SettingsPanelLayout
{
    /// <summary>
    /// Sets the letters A to H, the buttons in a build row and the size of the coefficient matrix,
    /// so these change together.
    /// </summary>
    const int Colours = 8;

    public static SceneObject Build(float height)
    {
        var model = Game.Model;
        var general = model.GeneralModel;
        var trains = model.TrainsModel;
        var colours = model.ColorTrainsModel;

        var content = new List<SceneObject>
        {
            EditorPanels.Heading("Money", "Money and stars"),
            Field("Funds", general.Funds),
            Field("1 star (s)", general.Time1Star),
            Field("2 stars (s)", general.Time2Stars),
            Field("3 stars (s)", general.Time3Stars),
            EditorPanels.Heading("Challenges", "Challenges"),
            EnumPicker("Challenge A", general.ChallengeA.Type, typeof(ChallengeType), offersNone: true),
            Field("Argument A", general.ChallengeA.Argument),
            EnumPicker("Challenge B", general.ChallengeB.Type, typeof(ChallengeType), offersNone: true),
            Field("Argument B", general.ChallengeB.Argument),
            EditorPanels.Heading("Building", "Bridges and tunnels"),
            Toggle("No bridges", general.BridgesProhibited),
            Toggle("No tunnels", general.TunnelsProhibited),
            Picker("Bridge", tunnels: false),
            Picker("Tunnel", tunnels: true),
            EditorPanels.Heading("Mechanic", "Special mechanic"),
            EnumPicker("Mechanic", general.SpecialMechanic, typeof(SpecialMechanicType)),
            SpecialMechanics(),
            EditorPanels.Heading("Trains", "Trains"),
            Field("Trains at start", trains.InitialTrainCount),
            Field("Most trains", trains.MaximumTrainCount),
            Field("First generation", trains.InitialTrainEpoch),
            Field("Last generation", trains.MaximumTrainEpoch),
            EditorPanels.Heading("Colours", "Colour trains"),
            Field("Orders", colours.Limit),
            ScheduleField(),
            EditorWidgets.Caption("BuildCaption", "Build schedule: count, then colours A to H"),
        };
        // The number of rows comes from the model class, and each row gets its zero-based index.
        // They are appended here to stand directly under the build schedule caption.
        content.AddRange(Enumerable.Range(0, ColorTrainsModel.BuildScheduleRows).Select(BuildRow));
        content.Add(EditorWidgets.Caption("CoefficientCaption", "Reward of a pair of colours (left click up, right click down)"));
        content.Add(Coefficients());

        var scroll = EditorPanels.Scrolling("Settings", height, out _, content);
        return EditorPanels.Side("SettingsPanel", scroll);
    }

    /// <summary>
    /// The binding finds its property by name, so the property object is used only for its Name.
    /// The caption doubles as the widget's object name with underscores for spaces: "Trains at
    /// start" becomes "Trains_at_start".
    /// </summary>
    static SceneObject Field(string caption, IModelProperty property) =>
        EditorWidgets.Labelled(caption, EditorWidgets.Field(caption.Replace(' ', '_')).With(new BindedField { PropertyName = property.Name }));

    static SceneObject Toggle(string caption, IModelProperty property) =>
        EditorWidgets.Toggle(caption.Replace(' ', '_'), caption).With(new BindedToggle { PropertyName = property.Name });

    /// <summary>
    /// Entries come in Enum.GetNames order, which follows the members' unsigned values and not
    /// their declaration. A list index therefore need not equal the enum's value, and the picker is
    /// given the type as well.
    /// </summary>
    static SceneObject EnumPicker(string caption, IModelProperty property, Type type, bool offersNone = false)
    {
        var dropDown = EditorWidgets.DropDown(caption.Replace(' ', '_'), Enum.GetNames(type));
        dropDown.With(new BindedEnumPicker { Dropdown = dropDown.Require<DropDown>(), EnumType = type, PropertyName = property.Name, OffersNone = offersNone });
        return EditorWidgets.Stacked(caption, dropDown);
    }

    /// <summary>
    /// The list starts empty and is left to BridgePicker; the bridge and tunnel pickers differ only
    /// in caption and in the Tunnels flag.
    /// </summary>
    static SceneObject Picker(string caption, bool tunnels)
    {
        var dropDown = EditorWidgets.DropDown(caption, []);
        dropDown.With(new BridgePicker { Dropdown = dropDown.Require<DropDown>(), Tunnels = tunnels });
        return EditorWidgets.Labelled(caption, dropDown);
    }

    /// <summary>
    /// Creates the parts for every kind of mechanic at once: raw input, hints, rows, buttons and
    /// the notice that nothing can be edited. SpecialMechanicsPanelUI receives them all as
    /// references. The rows container starts empty, and MechanicRow is the template for what goes
    /// into it.
    /// </summary>
    static SceneObject SpecialMechanics()
    {
        var fallback = EditorWidgets.Field("Raw");
        var fallbackPanel = new SceneObject("Fallback").With(new FlowLayout()).Containing(fallback);
        var rows = new SceneObject("Rows").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch });
        var add = EditorWidgets.SmallButton("Add", "Add");
        var remove = EditorWidgets.SmallButton("Remove", "Remove");
        var buttons = EditorPanels.Row("Buttons", add, remove);
        var (indexHint, valueHint) = (Skin.Text(TextStyle.Caption), Skin.Text(TextStyle.Caption));
        var hints = EditorPanels.Row("Hints", new SceneObject("Index").With(indexHint), new SceneObject("Value").With(valueHint));
        var notAvailable = EditorWidgets.Caption("NotAvailable", "This mechanic has no parameters to edit here.");
        var panel = new SceneObject("SpecialMechanics").With(new FlowLayout { IsVertical = true, Spacing = 8, Align = Alignment.Stretch })
            .Containing(fallbackPanel, hints, rows, buttons, notAvailable);
        return panel.With(new SpecialMechanicsPanelUI
        {
            FallbackPanel = fallbackPanel,
            FallbackInput = fallback.Require<TextField>(),
            RowsContainer = rows,
            RowPrefab = MechanicRow,
            ButtonsTransform = buttons,
            AddButton = add.Require<Button>(),
            RemoveButton = remove.Require<Button>(),
            IndexHint = indexHint,
            ValueHint = valueHint,
            NotAvailablePanel = notAvailable,
        });
    }

    /// <summary>
    /// The label and field are created inside the lambda, so each call gives a row whose component
    /// points at its own widgets. Moving them outside would make rows share them.
    /// </summary>
    static readonly Template<SpecialMechanicsRowUI> MechanicRow = new(() =>
    {
        var index = Skin.Text(TextStyle.Caption);
        var input = EditorWidgets.Field("Value");
        var label = new SceneObject("Index").With(index);
        // A fixed width keeps the inputs of all rows aligned, however long the index text is.
        label.Element.Width = 60;
        return EditorPanels.Row("Row", label, Skin.Grown(input))
            .With(new SpecialMechanicsRowUI { IndexLabel = index, Input = input.Require<TextField>() });
    });

    static SceneObject ScheduleField()
    {
        var field = EditorWidgets.Field("Schedule", "orders:seconds; …");
        // The editor component sits on the same object as the text field it controls.
        field.With(new ScheduleEditorVC { Field = field.Require<TextField>() });
        return EditorWidgets.Labelled("Schedule", field);
    }

    /// <summary>
    /// Makes one line of the build schedule: a count field and a button per colour. The component
    /// gets the zero-based index, while the object's name counts from one, so index 0 is named
    /// BuildRow1.
    /// </summary>
    static SceneObject BuildRow(int index)
    {
        var count = EditorWidgets.Field("Count");
        count.Element.Width = 84;
        // Colour 0 gives "A" and colour 7 gives "H". The component's button list keeps this order,
        // so a button's position is its colour number.
        var buttons = Enumerable.Range(0, Colours).Select(colour => ColourButton(((char)('A' + colour)).ToString())).ToArray();
        var row = EditorPanels.Row($"BuildRow{index + 1}", [count, .. buttons]);
        return row.With(new BuildScheduleRowVC { ScheduledField = count.Require<TextField>(), Buttons = [.. buttons.Select(b => b.Require<Button>())], Index = index });
    }

    static SceneObject ColourButton(string letter)
    {
        var label = new Label { Text = letter, Size = 18, IsBold = true, Align = Alignment.Center, Color = Skin.Ink };
        // Starts in the off colour that the row component defines, so a fresh button matches one
        // that is switched off.
        var button = new SceneObject(letter).With(new Plate { Color = BuildScheduleRowVC.OffColor, Radius = 8 }, new Button(), new StackLayout())
            .Containing(new SceneObject("Letter").With(label));
        button.Element.Size = new Vector2(36, 36);
        return button;
    }

    /// <summary>
    /// Lays out each unordered pair of different colours once, as a triangle. Row A holds AB to AH,
    /// seven buttons, and row G holds only GH, which makes 28 in all. Within a row the first button
    /// is the next colour, so rows[r][c] stands for colours r and r + 1 + c: rows[2][1] is C with
    /// E.
    /// </summary>
    static SceneObject Coefficients()
    {
        var rows = new Button[Colours - 1][];
        var matrix = new SceneObject("Coefficients").With(new FlowLayout { IsVertical = true, Spacing = 4, Align = Alignment.Start });
        // The editor gets the array while its rows are still null, and the loop below fills that
        // same array. Replacing the array instead of filling it would leave the editor with empty
        // rows.
        var editor = new CoefficientEditorVC { MatrixRows = rows };
        for (var row = 0; row < Colours - 1; row++)
        {
            var buttons = new List<SceneObject>();
            for (var other = row + 1; other < Colours; other++)
            {
                // Only a starting text; the model's coefficient is not read here.
                var label = new Label { Text = "1.0", Size = 16, Align = Alignment.Center, Color = Skin.Ink };
                var button = new SceneObject($"{(char)('A' + row)}{(char)('A' + other)}")
                    .With(new Plate { Color = Color.White, Radius = 6, BorderWidth = 1, BorderColor = Skin.Muted }, new Button(), new StackLayout())
                    .Containing(new SceneObject("Value").With(label));
                // Every button points back to the one shared editor.
                button.With(new CoefficientButton { Editor = editor });
                button.Element.Size = new Vector2(48, 32);
                buttons.Add(button);
            }

            rows[row] = [.. buttons.Select(b => b.Require<Button>())];
            matrix.Containing(EditorPanels.Row($"Row{(char)('A' + row)}", [EditorWidgets.Caption("Colour", ((char)('A' + row)).ToString()), .. buttons]));
        }

        // Attached last, once each row of the array has its buttons.
        return matrix.With(editor);
    }
}
