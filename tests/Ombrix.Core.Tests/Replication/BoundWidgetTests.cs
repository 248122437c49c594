/*
 * Ties widgets to paths in a small yard model and checks that values flow both ways. An edit
 * through the controller is pushed to the bound widgets, while a player's change to a widget goes
 * out through CountingClient and reaches the yard. Widgets find the client and the observer in
 * static members of BindedComponent, so the constructor sets these before a test spawns a widget.
 */
using Echora;

namespace Ombrix.Core.Tests.Replication;

public sealed class BoundWidgetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Yard yard = new();
    readonly CountingClient client;
    readonly YardController controller;

    public BoundWidgetTests()
    {
        var observer = new ModelObserver<Yard>(yard, _ => throw new InvalidOperationException("The yard has no replicas."), _ => { });
        client = new CountingClient(observer);
        (BindedComponent.ActionSender, BindedComponent.ModelObserver) = (client, observer);
        controller = new YardController(yard, client);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_label_follows_its_path_while_it_is_enabled()
    {
        var binding = new BindedText { PropertyName = "Office.Funds" };
        var label = Show(new Label(), binding);
        Assert.Equal("100", label.Text);

        // The next edit goes by the new path, so the label shows the speed and not the funds
        // changed beside it. Once disabled, it misses the speed of 4 and stays at 2.5.
        binding.PropertyName = "Office.Speed";
        controller.Edit(model => (model.Office.Speed.V, model.Office.Funds.V) = (2.5f, 1));
        binding.IsEnabled = false;
        controller.Edit(model => model.Office.Speed.V = 4);
        Assert.Equal("2.5", label.Text);
    }

    [Theory]
    [InlineData("007", 7, "007")]
    [InlineData("-", 100, "100")]
    [InlineData("99999999999", 100, "100")]
    public void A_field_stores_a_number_or_shows_the_old_one_again(string typed, int stored, string shown)
    {
        // The text 007 is stored as 7 but stays as typed. A lone minus has no digits and
        // 99999999999 exceeds the int limit of 2147483647, so the funds keep 100.
        var field = NewField();
        field.Accepts = char.IsAsciiDigit;
        field.Owner.With(new BindedField { PropertyName = "Office.Funds" }).Spawn();
        Enter(field, typed);
        Assert.Equal((stored, shown), (yard.Office.Funds.V, field.Text));
    }

    [Fact]
    public void An_absent_text_is_shown_empty()
    {
        var field = NewField();
        // Filled beforehand, so an empty result shows that the binding wrote it.
        field.Text = "?";
        field.Owner.With(new BindedField { PropertyName = "Office.Title" }).Spawn();
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Controls_send_the_players_edits_and_never_echo_a_pushed_value()
    {
        var toggle = Show(new Toggle(), new BindedToggle { PropertyName = "Office.Open", Invert = true });
        var slider = Show(new Slider { Track = new SceneObject().Element, Max = 4 }, new BindedSlider { PropertyName = "Office.Speed" });
        var list = Show(
            new DropDown { Caption = new SceneObject().Add(new Label()), BuildOption = (_, _) => new(), BuildList = _ => new() },
            new BindedDropdown { PropertyName = "Office.Paint", EnumTypeName = $"{typeof(Paint)}" });

        // If a widget answered a push with an action, Sent would rise above 0. Invert shows the
        // open office as off, and Green is index 1 of the enum's names.
        controller.Edit(model => (model.Office.Open.V, model.Office.Speed.V, model.Office.Paint.V) = (true, 3, Paint.Green));
        Assert.Equal((false, 3, 1, 0), (toggle.IsOn, slider.Value, list.Value, client.Sent));
        Assert.Equal(["Red", "Green", "Blue"], list.Options);

        (toggle.IsOn, slider.Value, list.Value) = (true, 0.5f, 2);
        Assert.Equal((false, 0.5f, Paint.Blue), (yard.Office.Open.V, yard.Office.Speed.V, yard.Office.Paint.V));
    }

    [Fact]
    public void A_dictionary_editor_adds_renames_and_removes_and_a_mistyped_key_loses_nothing()
    {
        // Key 7 is written before 3, yet the rows come sorted by key.
        controller.Edit(model => (model.Prices[7], model.Prices[3]) = (70, 30));
        var rows = new SceneObject().Spawn();
        var editor = rows.Add(new BindedDictionary { PropertyName = "Prices", ItemTemplate = new(Row), ItemsParent = rows });
        // Looked up afresh on each call, since a rename or a removal changes which row stands
        // where.
        List<BindedDictionaryItem> Items() => [.. rows.GetAllBelow<BindedDictionaryItem>()];
        string Shown() => string.Join(' ', Items().Select(item => $"{item.KeyField.Text}={item.ValueField.Text}"));

        // The new row gets key 8, one above the highest, and value 0. The x typed over key 3 is no
        // number, so that row keeps both its key and its 30.
        editor.OnAddClick();
        Enter(Items()[0].KeyField, "x");
        Assert.Equal("3=30 7=70 8=0", Shown());

        // Renaming 3 to 9 carries the 30 along and moves the row last, leaving 7, 8, 9. Row 1 is
        // then key 8, which gets 80, and row 0 is key 7, which is removed.
        Enter(Items()[0].KeyField, "9");
        Enter(Items()[1].ValueField, "80");
        Items()[0].RemoveButton.Click();
        Assert.Equal("8=80 9=30", Shown());
        Assert.Equal([8, 9], yard.Prices.Keys);

        static SceneObject Row()
        {
            var item = new BindedDictionaryItem { KeyField = NewField(), ValueField = NewField(), RemoveButton = new() };
            return new SceneObject().With(item)
                .Containing(item.KeyField.Owner, item.ValueField.Owner, new SceneObject().With(item.RemoveButton));
        }
    }

    static T Show<T>(T widget, BindedComponent binding) where T : Component
    {
        new SceneObject().With(widget, binding).Spawn();
        return widget;
    }

    static TextField NewField()
    {
        var label = new SceneObject().Add(new Label());
        return new SceneObject().Containing(label.Owner).Add(new TextField { Label = label });
    }

    static void Enter(TextField field, string text)
    {
        field.Focus();
        field.Text = text;
        field.Blur();
    }

    sealed class CountingClient(IModelChangeListener listener) : LocalConnector(listener)
    {
        public int Sent { get; private set; }

        public override void SendAction(IAction action)
        {
            // Counted here and then passed on, so the model still changes as it would without the
            // count.
            Sent++;
            base.SendAction(action);
        }
    }
}
