using UI;

namespace Client;

/// <summary>The workshop browser's window: filter tabs and order buttons over the list, a details column beside it, and the foot's paging.</summary>
public static class WorkshopLayout
{
    const float ListWidth = 620;

    public static Template<WorkshopMenu> Template { get; } = new(Build);

    static Template<WorkshopListItem> Row { get; } = new(() =>
    {
        var (title, author) = (Skin.Text(TextStyle.Body), Skin.Text(TextStyle.Caption));
        (title.Wraps, author.Wraps) = (false, false);
        var face = new Plate { Color = Skin.Paper, Radius = Skin.ButtonRadius };
        var row = new SceneObject("Row").With(face, new FlowLayout { IsVertical = true, Padding = new Insets(18, 8) })
            .Containing(Skin.Label("Title", title), Skin.Label("Author", author));
        return row.With(new WorkshopListItem { _title = title, _author = author, _face = face });
    });

    static SceneObject Build()
    {
        var tabs = new[] { "全部", "精选", "已订阅", "我的关卡" }.Select((text, index) => Skin.Button("Tab" + index, Skin.Text(TextStyle.Body, text))).ToList();
        var orders = new[] { "PopularFirst", "NewFirst", "SortByPlayTime", "SortByAuthor" }
            .Select(key => Skin.Button(key, Skin.Text(TextStyle.Caption, Localized.Localize(key)))).ToList();
        var searchText = Skin.Text(TextStyle.Body);
        var search = new SceneObject("Search").With(new Plate { Color = Skin.Paper.Darker(0.04f), Radius = Skin.ButtonRadius, BorderWidth = 2, BorderColor = Skin.Muted }).Containing(Skin.Label("Text", searchText));
        Skin.Stretched(search.Children[0], 12);
        (search.Element.Width, search.Element.Height) = (280, 56);
        var searchField = new TextField { Label = searchText };
        search.Add(searchField);
        var tick = new SceneObject("Tick").With(new Picture { Sprite = Icons.Check, Color = Skin.Go, KeepsAspect = true });
        tick.Element.Size = new Vector2(32);
        var hideRow = Skin.Row("HidePlayed", tick, Skin.Label("Text", Skin.Text(TextStyle.Caption, Localized.Localize("HidePlayedLevels")))).With(new HitArea());
        var hidePlayed = hideRow.Add(new Toggle { Mark = tick });

        var list = Skin.Column("Levels");
        list.Element.Width = ListWidth;
        list.Element.MinHeight = 360;
        var info = Skin.Text(TextStyle.Caption);
        var paging = new[] { "First", "Prev", "Next", "Last" }.ToDictionary(name => name, name => Skin.IconButton(name, name switch
        {
            "First" => Icons.ChevronUp,
            "Prev" => Icons.ChevronLeft,
            "Next" => Icons.ChevronRight,
            _ => Icons.ChevronDown,
        }));
        var foot = Skin.Row("Paging", paging["First"], paging["Prev"], Skin.Label("Info", info), paging["Next"], paging["Last"]);

        var (mapName, author, description) = (Skin.Text(TextStyle.Heading), Skin.Text(TextStyle.Caption), Skin.Text(TextStyle.Body));
        var play = Skin.GoButton("Play", Skin.Text(TextStyle.Body, Localized.Localize("Play")));
        var subscribe = Skin.PrimaryButton("Subscribe", Skin.Text(TextStyle.Body, "订阅"));
        var unsubscribe = Skin.Button("Unsubscribe", Skin.Text(TextStyle.Body, "取消订阅"));
        var downloading = Skin.Label("Downloading", Skin.Text(TextStyle.Caption, "下载中……"));
        var details = Skin.Column("Details", Skin.Label("Name", mapName), Skin.Label("Author", author), Skin.Label("Description", description), play, unsubscribe, subscribe, downloading);
        details.Element.Width = 380;
        details.IsActive = false;

        var spinner = new SceneObject("Loader").With(new Picture { Sprite = Icons.Spinner, Color = Skin.Accent, KeepsAspect = true }, new Spin());
        spinner.Element.Size = new Vector2(56);
        spinner.IsActive = false;

        var title = Skin.Text(TextStyle.Title, Localized.Localize("WorkshopTitle"));
        var editor = Skin.PrimaryButton("LevelEditor", Skin.Text(TextStyle.Body, Localized.Localize("LevelEditor")));
        var close = Skin.IconButton("Close", Icons.Close);
        var closeFrame = close.Element;
        (closeFrame.IsFloating, closeFrame.AnchorMin, closeFrame.AnchorMax, closeFrame.Offset) = (true, Vector2.One, Vector2.One, new(-18, -18));

        var listColumn = Skin.Column("ListColumn", Skin.Row("Tabs", tabs), Skin.Row("Orders", orders), Skin.Row("Find", search, hideRow), list, spinner, foot);
        var panel = Skin.Panel("Panel", Skin.Row("Head", Skin.Label("Title", title), editor), Skin.Row("Body", listColumn, details), close);
        var window = new SceneObject("Workshop").With(new Plate { Color = Skin.Veil }).Containing(panel);
        Skin.Stretched(window);
        window.IsActive = false;

        var infoText = new Localized { Label = info };
        window.Add(infoText);
        var menu = new WorkshopMenu
        {
            _tabs = [.. tabs.Select(static tab => tab.Require<Button>())],
            _orders = [.. orders.Select(static order => order.Require<Button>())],
            _searchField = searchField,
            _hidePlayed = hidePlayed,
            _levelList = list,
            _levelItemTemplate = Row,
            _firstPageButton = paging["First"].Require<Button>(),
            _prevPageButton = paging["Prev"].Require<Button>(),
            _nextPageButton = paging["Next"].Require<Button>(),
            _lastPageButton = paging["Last"].Require<Button>(),
            _levelListInfo = infoText,
            _levelInfoPanel = details,
            _mapName = mapName,
            _author = author,
            _description = description,
            _unsubscribedButtons = [subscribe],
            _subscribedButtons = [play, unsubscribe],
            _downloadingButtons = [downloading],
            _loader = spinner,
        };
        editor.Require<Button>().Clicked += menu.OnLevelEditorClick;
        close.Require<Button>().Clicked += menu.OnCloseClick;
        play.Require<Button>().Clicked += menu.OnPlayClick;
        subscribe.Require<Button>().Clicked += menu.OnSubscribeClick;
        unsubscribe.Require<Button>().Clicked += menu.OnUnsubscribeClick;
        return window.With(menu);
    }
}
