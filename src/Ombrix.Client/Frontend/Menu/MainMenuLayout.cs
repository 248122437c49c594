using UI;

namespace Client;

/// <summary>
/// The menu over its diorama: the title at the top, the login panel at the foot until an account is in, then a column of entries
/// on the left whose lines reach into the scenery, with the community buttons in the top corner.
/// </summary>
public static class MainMenuLayout
{
    public const string AgreementText = "我已阅读并同意《用户协议》与《隐私政策》。\n本游戏只在本机保存你的进度，登录后可上传到云存档。";

    const float EntryWidth = 340;

    /// <summary>An entry of the menu: its caption, its icon, what it does, and the point of the scenery that its line reaches.</summary>
    public sealed record Entry(string Name, string Caption, Sprite Icon, Action<MainManu> Pressed, SceneObject? Target = null);

    /// <summary>Builds the canvas; <paramref name="entries"/> are the logged-in panel's rows, top first, and the windows stand over all.</summary>
    public static SceneObject Build(IReadOnlyList<Entry> entries, IReadOnlyList<SceneObject> windows, Func<SceneObject>? music)
    {
        var lines = new SceneObject("Lines");
        var linesFrame = Skin.Stretched(lines);
        linesFrame.Pivot = Vector2.Zero;
        linesFrame.BlocksPointer = false;

        var column = Skin.Column("Entries");
        column.Require<FlowLayout>().Align = Alignment.Start;
        column.Require<FlowLayout>().Spacing = Skin.SmallGap;
        var rows = entries.Select(entry => (entry, row: EntryRow(entry, lines, column))).ToList();
        var promo = Menu.PromoLayout.Build();
        var promoFrame = promo.Element;
        (promoFrame.IsFloating, promoFrame.AnchorMin, promoFrame.AnchorMax, promoFrame.Pivot, promoFrame.Offset) = (true, new(1, 0), new(1, 0), new(1, 0), new(-36, 36));
        var idText = Skin.Text(TextStyle.Caption);
        (idText.Color, idText.Wraps) = (new Color(50 / 255f, 50 / 255f, 50 / 255f, 128 / 255f), false);
        var idLine = new SceneObject("PlayerId").With(new Plate { Color = Skin.Paper.WithAlpha(0.8f), Radius = Plate.Round }, new FlowLayout { Padding = new Insets(16, 6) }, new Button())
            .Containing(Skin.Label("Text", idText));
        var loggedIn = new SceneObject("AllreadyLogin").With(new FlowLayout { IsVertical = true, Spacing = Skin.SmallGap, Align = Alignment.Start }).Containing(column, idLine);
        loggedIn.Containing(promo, WorkshopLayout.BestStrip(promo.Require<Menu.PromoBanner>()));
        var loggedInFrame = loggedIn.Element;
        // The entries hang from a fixed line under the title, so the first ones stay where a player's hand knows them, however many follow.
        (loggedInFrame.AnchorMin, loggedInFrame.AnchorMax, loggedInFrame.Pivot, loggedInFrame.Offset) = (new(0, 1), new(0, 1), new(0, 1), new(90, -300));

        var (toggle, toggleRow) = AgreementRow();
        var login = Skin.PrimaryButton("LoginButton", Skin.Text(TextStyle.Body, "登录"));
        login.Element.MinWidth = 320;
        var communityLogin = Skin.PrimaryButton("CommunityLogin", Skin.Text(TextStyle.Body, "社区账号登录"));
        communityLogin.Element.MinWidth = 320;
        var loginPanel = Skin.Panel("Login", login, communityLogin, toggleRow, AgreementLinks());
        var loginFrame = loginPanel.Element;
        (loginFrame.AnchorMin, loginFrame.AnchorMax, loginFrame.Pivot, loginFrame.Offset, loginFrame.Width) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 70), 860);
        loginPanel.Require<FlowLayout>().Align = Alignment.Center;

        var community = CommunityLayout.Buttons();
        var communityFrame = community.Element;
        (communityFrame.AnchorMin, communityFrame.AnchorMax, communityFrame.Pivot, communityFrame.Offset) = (Vector2.One, Vector2.One, Vector2.One, new(-36, -36));

        var click = new SoundSource();
        var settingsParent = new SceneObject("SettingsParent");
        // It draws nothing, so it catches no click itself; a window put into it must still catch its own.
        Skin.Stretched(settingsParent);
        var menu = new MainManu
        {
            _privacyToggle = toggle,
            _normalLoginButton = login.Require<Button>(),
            _veskoLoginButton = communityLogin.Require<Button>(),
            _loginPannel = loginPanel,
            _allreadyLoginPannel = loggedIn,
            _billboardBtn = community,
            _audioSource = click,
            _musicPrefab = music,
            _settingsVCPrefab = SettingsLayout.Window,
            _settingsParent = settingsParent,
            _playerId = idText,
            Windows = windows,
        };
        idLine.Require<Button>().Clicked += () => menu.OnInfoClick(idText);
        foreach (var (entry, row) in rows)
            row.Require<Button>().Clicked += () => entry.Pressed(menu);

        var canvas = new SceneObject("MainMenu")
            .With(new Canvas(), click, menu)
            .Containing(Title(), lines, loggedIn, loginPanel, community)
            .Containing(windows)
            .Containing(settingsParent);
        return canvas;
    }

    /// <summary>The game's name and its line, outlined so that they read over the scenery, at the top of the screen.</summary>
    public static SceneObject Title()
    {
        var name = Skin.Text(TextStyle.Title, "Ombrix");
        (name.Size, name.Align, name.Color, name.Wraps) = (120, Alignment.Center, Skin.Paper, false);
        (name.OutlineWidth, name.OutlineColor, name.ShadowColor) = (6, Skin.Ink, Skin.Ink.WithAlpha(0.4f));
        var tagline = Skin.Text(TextStyle.Heading, "铺轨、调车、送货的铁路小世界");
        (tagline.Align, tagline.Color, tagline.Wraps) = (Alignment.Center, Skin.Paper, false);
        (tagline.OutlineWidth, tagline.OutlineColor) = (4, Skin.Ink);
        var title = Skin.Column("Title", Skin.Label("Name", name), Skin.Label("Tagline", tagline));
        var frame = title.Element;
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.Offset) = (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -50));
        title.Element.BlocksPointer = false;
        return title;
    }

    /// <summary>The agreement that the player ticks before a login, as a box and two lines.</summary>
    static (Toggle Toggle, SceneObject Row) AgreementRow()
    {
        var tick = new SceneObject("Tick").With(new Picture { Sprite = Icons.Check, Color = Skin.Go, KeepsAspect = true });
        tick.Element.Size = new Vector2(34);
        var box = new SceneObject("Box").With(new Plate { Color = Skin.Paper, Radius = 8, BorderWidth = 3, BorderColor = Skin.Ink }, new FlowLayout { Align = Alignment.Center }).Containing(tick);
        box.Element.Size = new Vector2(44);
        var text = Skin.Text(TextStyle.Caption, AgreementText);
        text.Color = Skin.Ink;
        var label = Skin.Label("Agreement", text);
        label.Element.Width = 640;
        var toggle = new Toggle { Mark = tick };
        var row = Skin.Row("AgreementRow", box, label).With(toggle, new Empty4Raycast());
        return (toggle, row);
    }

    /// <summary>The two texts that the consent line names, each a button that opens it.</summary>
    static SceneObject AgreementLinks()
    {
        var user = Link("UserAgreement", Agreements.UserAgreementTitle, Agreements.ShowUserAgreement);
        var privacy = Link("PrivacyPolicy", Agreements.PrivacyPolicyTitle, Agreements.ShowPrivacyPolicy);
        return Skin.Row("AgreementLinks", user, privacy);
    }

    static SceneObject Link(string name, string title, Action open)
    {
        var caption = Skin.Text(TextStyle.Caption, $"《{title}》");
        caption.Color = Skin.Ink;
        var button = Skin.Button(name, caption);
        button.Require<Button>().Clicked += open;
        return button;
    }

    static SceneObject EntryRow(Entry entry, SceneObject lines, SceneObject column)
    {
        var icon = new SceneObject("Icon").With(new Picture { Sprite = entry.Icon, Color = Skin.Ink, KeepsAspect = true });
        icon.Element.Size = new Vector2(40);
        var caption = Skin.Text(TextStyle.Heading, entry.Caption);
        caption.Wraps = false;
        var button = new SceneObject(entry.Name)
            .With(new Plate { Color = Skin.Paper.WithAlpha(0.94f), Radius = Skin.ButtonRadius, Shadow = 10 }, new Button(),
                new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(22, 10), Align = Alignment.Center })
            .Containing(icon, Skin.Grown(Skin.Label("Caption", caption)));
        (button.Element.Width, button.Element.Height) = (EntryWidth, Skin.ButtonHeight);
        button.With(new ButtonLook { Face = button.Require<Plate>() });

        var underline = new SceneObject(entry.Name + "Underline").With(new Plate { Color = Skin.Accent, Radius = 2 });
        var conector = new SceneObject(entry.Name + "Line").With(new Plate { Color = Skin.Accent.WithAlpha(0.8f), Radius = 2 });
        underline.Element.BlocksPointer = conector.Element.BlocksPointer = false;
        var underlineLine = new UILine { _image = underline.Require<Plate>(), Width = 4 };
        var conectorLine = new UILine { _image = conector.Require<Plate>(), Width = 3 };
        underline.Add(underlineLine);
        conector.Add(conectorLine);
        lines.Containing(underline, conector);
        button.With(new MainMenuItem { _underline = underlineLine, _conector = conectorLine, _button = button.Require<Button>(), _target = entry.Target, Highlighted = Skin.Accent });
        column.Containing(button);
        return button;
    }
}
