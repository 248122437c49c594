/*
 * Builds the tree of scene objects for the settings window and wires it to one SettingsVC. Build
 * asks a helper for each option row and gets back both the row, which goes into the left column,
 * and the control inside it, which goes to the SettingsVC and has its event joined to a handler
 * there. Row gives those rows their common frame and the SettingsItemVC through which the arrow
 * keys work them. The binding rows on the right carry a BindingSettingsVC instead, so the arrow
 * keys pass them by.
 */
using Client;

namespace UI;

/// <summary>
/// The settings window: sound, the window's size and the game's options on the left, the key bindings on the right, the progress
/// reset and the close button below. Choices are laid out as rows of buttons and flags as check boxes, so every control says what it
/// does at a glance.
/// </summary>
public static class SettingsLayout
{
    const float Width = 1280;
    /// <summary>
    /// The least height of an option row, a little above the 48 of its tallest controls; BindingRow
    /// does not use it.
    /// </summary>
    const float RowHeight = 52;

    /// <summary>The shortcuts that can be rebound here; the direction keys are left out, since nothing moves the camera by them.</summary>
    static readonly KeyBindings.HotkeyName[] Rebindable =
    [
        KeyBindings.HotkeyName.Junctions, KeyBindings.HotkeyName.Rails, KeyBindings.HotkeyName.Bridge, KeyBindings.HotkeyName.Tunnel,
        KeyBindings.HotkeyName.Destroy, KeyBindings.HotkeyName.SpeedX1, KeyBindings.HotkeyName.SpeedX2, KeyBindings.HotkeyName.SpeedX4,
        KeyBindings.HotkeyName.Pause, KeyBindings.HotkeyName.ZoomIn, KeyBindings.HotkeyName.ZoomOut, KeyBindings.HotkeyName.NextTrain,
        KeyBindings.HotkeyName.Schedule,
    ];

    public static Template<SettingsVC> Window { get; } = new(Build);

    static SceneObject Build()
    {
        var (soundRow, sound) = SliderRow("Sound", "Effects", Icons.Sound);
        var (musicRow, music) = SliderRow("Music", "Music", Icons.Music);
        // The order of the faces gives the index its meaning: OnTargetFrameRateChange takes 1 as
        // 60 and anything else as 30, so swapped captions would each set the other's rate.
        var (rateRow, rate) = Choices("FrameRate", "TargetFrameRate", Icons.Speedometer, [Caption("30"), Caption("60")]);
        // The letter is drawn at 1, 1.15 and 1.3, the factors SettingsVC.FactorOf returns for 0, 1
        // and 2. Nothing ties the two lists together, so change them as a pair.
        var (sizeRow, size) = Choices("ScreenSize", "InterfaceScale", Icons.Scale, [Caption("A"), Caption("A", 1.15f), Caption("A", 1.3f)]);
        // SettingsVC.OnEnable reads back only a stored 1 as the second choice, so a third face
        // here would be stored as 2 but shown as the first when the window opens again.
        var (speedRow, speed) = Choices("SpeedButtons", "CommonTip_SpeedButtons", Icons.SpeedFast,
            [Glyphs(Icons.SpeedNormal), Glyphs(Icons.SpeedNormal, Icons.SpeedFast, Icons.SpeedFastest)]);
        var (pausedRow, paused) = Check("StartPaused", "StartLevelPaused", Icons.Pause);
        var (buildRow, pauseOnBuild) = Check("PauseOnBuild", "PauseOnBuild", Icons.Hammer);
        var (returnRow, returnToSwitch) = Check("ReturnToSwitch", "ReturnToSwitchModeAutomatically", Icons.Junction);
        var (zoomRow, invertZoom) = Check("InvertZoom", "InvertZoom", Icons.ZoomIn);
        var (moveRow, cameraMove) = Check("CameraMove", "CameraMove", Icons.Move);
        var (resolutionRow, resolution, resolutionText, fullScreen) = WindowRow();

        var reset = Button("Reset", "ResetProgress", Icons.Trash, Skin.Button);
        var warningText = Skin.Text(TextStyle.Caption);
        warningText.Color = Skin.Stop;
        var warning = Skin.Label("ResetWarning", warningText).With(new Localized { Key = "CommonTip_ResetProgressLoses" });
        // Hidden until SettingsVC.ShowResetStep turns it on together with the confirm and cancel
        // buttons.
        warning.IsActive = false;
        var confirm = Button("Confirm", "Delete", Icons.Check, Skin.PrimaryButton);
        // Confirm and close share the primary look and the check glyph; the stop colour on the
        // plate tells the button that erases progress from the one that merely closes the window.
        confirm.Require<Plate>().Color = Skin.Stop;
        var cancel = Button("Cancel", "Cancel", Icons.Close, Skin.Button);
        var deleteAccount = Button("DeleteAccount", "DeleteAccount", Icons.Account, Skin.Button);
        // Relies on a child named "Caption" under the button; if that name changed, building the
        // window would fail here.
        deleteAccount.FindChild("Caption")!.Require<Label>().Color = Skin.Stop;
        // The four are not shown together: ShowResetStep shows either reset alone or confirm and
        // cancel, with deleteAccount between them when there is a current user id.
        var resetRow = Skin.Row("ResetRow", reset, confirm, deleteAccount, cancel);
        var signOut = Button("SignOut", "SignOut", Icons.Logout, Skin.Button);
        var close = Button("Close", "Continue", Icons.Check, Skin.PrimaryButton);

        var options = Column("Options", Heading("SoundSettings"), soundRow, musicRow, Heading("VideoSettings"), resolutionRow,
            Heading("GameSettings"), rateRow, sizeRow, speedRow, pausedRow, buildRow, returnRow, zoomRow, moveRow);
        // The spread runs BindingRow here, once for each shortcut, so Column receives finished
        // rows and not a query that would build new ones each time it was walked.
        var bindings = Column("Bindings", [Heading("Controls"), .. Rebindable.Select(BindingRow)]);
        var columns = Skin.Row("Columns", Skin.Grown(options), Skin.Grown(bindings));
        columns.Get<FlowLayout>()!.Align = Alignment.Start;
        var title = Skin.Text(TextStyle.Title);
        title.Align = Alignment.Center;
        var panel = Skin.Panel("Panel", Skin.Label("Title", title).With(new Localized { Key = "Settings" }), columns, warning,
            Skin.Row("Footer", resetRow, signOut, close));
        panel.Element.Width = Width;
        panel.Get<FlowLayout>()!.Spacing = Skin.SmallGap;

        var window = Skin.Veiled("SettingsWindow", panel);
        // SettingsItems repeats the rows in the order they stand in the options column, because
        // SelectNext walks that list and not the tree. A new row must go into both, at the same
        // place, or the arrow keys will miss it or jump about.
        var vc = new SettingsVC
        {
            SoundSlider = sound,
            MusicSlider = music,
            TargetFrameRate = rate,
            ScreenSize = size,
            SpeedBtnMode = speed,
            StartPaused = paused,
            StartPauseOnBuild = pauseOnBuild,
            ReturnToSwitchModeAutomatically = returnToSwitch,
            InvertZoom = invertZoom,
            CameraMove = cameraMove,
            Resolution = resolutionText,
            FullScreen = fullScreen,
            ResetProgressButton = reset,
            ConfirmResetButton = confirm,
            CancelResetButton = cancel,
            ResetWarning = warning,
            LogoutButton = deleteAccount,
            ExitAccountButton = signOut,
            SettingsItems = [.. new[] { soundRow, musicRow, resolutionRow, rateRow, sizeRow, speedRow, pausedRow, buildRow, returnRow, zoomRow, moveRow }
                .Select(row => row.Require<SettingsItemVC>())],
        };
        // SettingsVC.OnEnable fills the controls through SetSilently, which in a ChoiceRow raises
        // no Changed, so showing a stored choice does not run these handlers and store it again.
        sound.Changed += vc.OnSoundChange;
        music.Changed += vc.OnMusicChange;
        rate.Changed += vc.OnTargetFrameRateChange;
        size.Changed += vc.OnScreenSizeChange;
        speed.Changed += vc.OnSpeedBtnModeChange;
        paused.Changed += vc.OnStartPausedChange;
        pauseOnBuild.Changed += vc.OnPauseOnBuildChange;
        returnToSwitch.Changed += vc.OnReturnToSwitchModeChange;
        invertZoom.Changed += vc.OnInvertZoomChange;
        cameraMove.Changed += vc.OnCameraMoveChange;
        resolution.Clicked += vc.OnResolutionClick;
        fullScreen.Changed += vc.OnFullScreenChange;
        reset.Require<Button>().Clicked += vc.OnResetProgressButtonClick;
        confirm.Require<Button>().Clicked += vc.OnConfirmResetButtonClick;
        cancel.Require<Button>().Clicked += vc.OnCancelResetButtonClick;
        // The names cross here: OnLogoutButtonClick asks first, then deletes the account's cloud
        // saves, resets progress and logs out, while OnExitAccountClick on the next button only
        // logs out.
        deleteAccount.Require<Button>().Clicked += vc.OnLogoutButtonClick;
        signOut.Require<Button>().Clicked += vc.OnExitAccountClick;
        close.Require<Button>().Clicked += vc.OnCLoseButtonClick;
        return window.With(vc);
    }

    static SceneObject Column(string name, params IEnumerable<SceneObject> rows)
    {
        var column = Skin.Column(name, rows);
        // Stretched rows take the column's full width, so the right edges of their controls line
        // up.
        column.Get<FlowLayout>()!.Align = Alignment.Stretch;
        column.Get<FlowLayout>()!.Spacing = 6;
        return column;
    }

    static SceneObject Heading(string key)
    {
        var text = Skin.Text(TextStyle.Heading);
        return Skin.Label("Heading", text).With(new Localized { Key = key });
    }

    // The row's plate lights up while the keys have it selected.
    static SceneObject Row(string name, string key, Sprite glyph, SceneObject control, Func<Plate, SettingsItemVC> item)
    {
        var caption = Skin.Text(TextStyle.Body);
        caption.Wraps = false;
        // Unwrapped, with the Caption size as its floor, so that a long translation does not add a
        // second line to the row.
        caption.MinSize = Skin.SizeOf(TextStyle.Caption);
        var fill = new Plate { Color = Color.Clear, Radius = Skin.ButtonRadius };
        var row = new SceneObject(name)
            .With(fill, new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(8, 2), Align = Alignment.Center })
            .Containing(Skin.Icon("Glyph", glyph, 36, Skin.Ink), Skin.Grown(Skin.Label("Caption", caption).With(new Localized { Key = key })), control);
        row.Element.MinHeight = RowHeight;
        // The item is made by a delegate because its Fill can be set only at construction and the
        // plate exists only in here; each kind of row uses the delegate to name its own control as
        // well.
        return row.With(item(fill));
    }

    static (SceneObject Row, Slider Slider) SliderRow(string name, string key, Sprite glyph)
    {
        var fill = new SceneObject("Fill").With(new Plate { Color = Skin.Accent, Radius = Plate.Round });
        var handle = new SceneObject("Handle").With(new Plate { Color = Skin.Ink, Radius = Plate.Round, Shadow = 6 });
        handle.Element.Size = new Vector2(32);
        var track = new SceneObject("Track").With(new Plate { Color = Skin.Ink.WithAlpha(0.15f), Radius = Plate.Round }).Containing(fill, handle);
        track.Element.Size = new Vector2(240, 14);
        // No range is set, so the slider's own defaults hold. The value goes unchanged to
        // Music.ToDecibel and into the stored options, and OnEnable falls back to 1 when nothing
        // is stored, so a new range here would change what stored volumes mean.
        var slider = new Slider { Track = track.Element, Fill = fill.Element, Handle = handle.Element };
        var control = new SceneObject("Slider").With(slider).Containing(track);
        control.Element.Size = new Vector2(260, 40);
        return (Row(name, key, glyph, control, fill => new SettingsItemVC { Fill = fill, Slider = slider }), slider);
    }

    static (SceneObject Row, ChoiceRow Choice) Choices(string name, string key, Sprite glyph, SceneObject[] faces)
    {
        // ToArray runs the query once. The same buttons go to the ChoiceRow and into the tree; a
        // lazy query would build a fresh set for each use, and the ChoiceRow would then work
        // buttons that are not on the screen.
        var buttons = faces.Select((face, index) =>
        {
            // ChoiceRow marks the chosen button by making it not interactive, and ToolLook shows
            // that state on this plate, as it does for a keycap that waits for a key.
            var plate = new Plate { Color = Skin.Paper.Darker(0.06f), Radius = 12 };
            var button = new SceneObject($"Choice{index}").With(plate, new Button(), new ToolLook { Face = plate }).Containing(face);
            // Two faces of 96 with one gap of 6 take 198 and three of 64 with two gaps take 204,
            // so the choice rows come out nearly equal in width.
            button.Element.Size = new Vector2(faces.Length > 2 ? 64 : 96, 48);
            return button;
        }).ToArray();
        // A button's place in this array is the value it stands for: ChoiceRow.OnWake ties its
        // click to that index, and Changed carries the index to SettingsVC.
        var choice = new ChoiceRow { Choices = [.. buttons.Select(button => button.Require<Button>())] };
        var row = new SceneObject("Choices").With(new FlowLayout { Spacing = 6 }, choice).Containing(buttons);
        return (Row(name, key, glyph, row, fill => new SettingsItemVC { Fill = fill, Choice = choice }), choice);
    }

    static (SceneObject Row, Toggle Toggle) Check(string name, string key, Sprite glyph)
    {
        var (control, toggle) = CheckBox();
        return (Row(name, key, glyph, control, fill => new SettingsItemVC { Fill = fill, Check = toggle }), toggle);
    }

    /// <summary>
    /// Kept apart from Check because WindowRow needs the bare box, to set it beside the size button
    /// within a single row.
    /// </summary>
    static (SceneObject Box, Toggle Toggle) CheckBox()
    {
        var mark = Skin.Glyph("Mark", Icons.Check, Skin.Ink, 6);
        var box = new Plate { Color = Skin.Paper, Radius = 10, BorderWidth = 3, BorderColor = Skin.Ink };
        var toggle = new Toggle();
        var control = new SceneObject("Check").With(box, toggle, new ButtonLook { Face = box }).Containing(mark);
        control.Element.Size = new Vector2(44);
        toggle.Mark = mark;
        return (control, toggle);
    }

    // The window's size, on a button that reads it and steps to the next size on each press, and full screen beside it: one row, so
    // the window still fits the smallest screen.
    static (SceneObject Row, Button Size, Label SizeText, Toggle FullScreen) WindowRow()
    {
        // Borrows the look of a key and widens it from 120 to 200, since SettingsVC.ShowResolution
        // writes both a width and a height on it.
        var (size, sizeText) = Keycap("Size");
        size.Element.Size = new Vector2(200, 48);
        var (check, fullScreen) = CheckBox();
        var caption = Skin.Text(TextStyle.Body);
        caption.Wraps = false;
        var controls = new SceneObject("Window").With(new FlowLayout { Spacing = Skin.SmallGap, Align = Alignment.Center })
            .Containing(size, Skin.Label("FullscreenCaption", caption).With(new Localized { Key = "Fullscreen" }), check);
        var click = size.Require<Button>();
        // The item knows only the size button, so Return or Space steps the size, while the left
        // and right arrows do nothing: SettingsItemVC.Change looks for a slider, a check box or a
        // choice. The full-screen box is not worked through the item.
        var row = Row("Resolution", "Resolution", Icons.Scale, controls, fill => new SettingsItemVC { Fill = fill, Button = click });
        return (row, click, sizeText, fullScreen);
    }

    static SceneObject BindingRow(KeyBindings.HotkeyName name)
    {
        // This caption carries no Localized component, unlike those of the option rows:
        // BindingSettingsVC.Init writes it, looking up "Hotkey" plus the shortcut's name, such as
        // HotkeyBridge.
        var caption = Skin.Text(TextStyle.Body);
        (caption.Wraps, caption.MinSize) = (false, Skin.SizeOf(TextStyle.Caption));
        var (primary, primaryText) = Keycap("Primary");
        var (secondary, secondaryText) = Keycap("Secondary");
        var row = new SceneObject(name.ToString())
            .With(new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(8, 2), Align = Alignment.Center })
            .Containing(Skin.Grown(Skin.Label("Caption", caption)), primary, secondary);
        // Key must be the exact name of the enum member: BindingSettingsVC finds the default keys
        // by it, and KeyBindings.Bind stores under it, as Hotkey:Bridge and HotkeyA:Bridge.
        // Renaming a member of HotkeyName would therefore leave the player's stored keys behind
        // under the old name.
        var vc = new BindingSettingsVC
        {
            Key = name.ToString(),
            Caption = caption,
            PrimaryText = primaryText,
            SecondaryText = secondaryText,
            PrimaryButton = primary.Require<Button>(),
            SecondaryButton = secondary.Require<Button>(),
        };
        primary.Require<Button>().Clicked += vc.OnPrimaryClick;
        secondary.Require<Button>().Clicked += vc.OnSecondaryClick;
        return row.With(vc);
    }

    // A key that waits for a press shows the accent, as a chosen tool does.
    static (SceneObject Button, Label Text) Keycap(string name)
    {
        // Made without words; BindingSettingsVC.Init writes the name of the key, or
        // SettingsVC.ShowResolution the window's size.
        var text = Skin.Text(TextStyle.Caption);
        (text.Wraps, text.IsBold, text.Align, text.Color) = (false, true, Alignment.Center, Skin.Ink);
        var plate = new Plate { Color = Skin.Paper, Radius = 10, Lip = 4, BorderWidth = 2, BorderColor = Skin.Ink.WithAlpha(0.3f) };
        var button = new SceneObject(name).With(plate, new Button(), new ToolLook { Face = plate }, new FlowLayout { Padding = new Insets(8, 4) })
            .Containing(Skin.Grown(Skin.Label("Key", text)));
        button.Element.Size = new Vector2(120, 48);
        return (button, text);
    }

    /// <summary>
    /// The look is Skin.Button or Skin.PrimaryButton passed as a method. Within this class Button
    /// names both this helper and the component, and Require&lt;Button&gt; and new Button() mean
    /// the component.
    /// </summary>
    static SceneObject Button(string name, string key, Sprite glyph, Func<string, Label, SceneObject> look) =>
        Skin.Captioned(look(name, Skin.Text(TextStyle.Body)), key, glyph, 32);

    static SceneObject Caption(string text, float scale = 1)
    {
        // The scale multiplies the Caption size, not the Body size the label is made with, so a
        // scale of 1 already gives smaller text than a row's caption normally has.
        var label = Skin.Text(TextStyle.Body, text);
        (label.Align, label.IsBold, label.Size) = (Alignment.Center, true, Skin.SizeOf(TextStyle.Caption) * scale);
        var node = Skin.Label("Text", label);
        Skin.Stretched(node);
        return node;
    }

    static SceneObject Glyphs(params Sprite[] glyphs)
    {
        // Three glyphs of 28 with no gap take 84, which fits the 96 of a button in a row of two; a
        // fourth would need 112.
        var row = new SceneObject("Glyphs").With(new FlowLayout { Spacing = 0, Justify = Alignment.Center, Align = Alignment.Center })
            .Containing(glyphs.Select((glyph, index) => Skin.Icon($"Glyph{index}", glyph, 28, Skin.Ink)));
        Skin.Stretched(row);
        return row;
    }
}
