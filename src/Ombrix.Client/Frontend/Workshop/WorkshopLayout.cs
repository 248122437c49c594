/*
 * Builds the node trees for the workshop browser and for the menu's strip of three levels, and
 * hands their widgets to the components that drive them. Build makes the window, hangs a
 * WorkshopMenu on it and connects some of the buttons; BestStrip does the like for
 * BestFromWorkshop. Both pass on the same Row template, whose WorkshopListItem fills its labels,
 * stars and picture when a level is shown. Widgets have to exist before their component is
 * created, since they go in through its initialiser, and click handlers follow because they are
 * methods of the finished menu. Lists, details and star rows start empty or hidden until the
 * components fill them.
 */
using UI;

namespace Client;

/// <summary>The workshop browser's window: filter tabs and the order drop-down over the list, a details column beside it, and the foot's paging.</summary>
public static class WorkshopLayout
{
    const float ListWidth = 620;
    /// <summary>
    /// The height of the visible part of the list; the scroll node clips to it, and rows beyond it
    /// are reached by scrolling.
    /// </summary>
    const float ListHeight = 420;

    /// <summary>
    /// Static initialisers run in textual order, so Row is still null here. Build reads Row and
    /// therefore must not run until the class has finished initialising.
    /// </summary>
    public static Template<WorkshopMenu> Template { get; } = new(Build);

    static Template<WorkshopListItem> Row { get; } = new(() =>
    {
        var (title, author, time) = (Skin.Text(TextStyle.Body), Skin.Text(TextStyle.Caption), Skin.Text(TextStyle.Caption));
        (title.Wraps, author.Wraps, title.Color, author.Color, time.Color) = (false, false, Skin.Paper, Skin.Paper, Skin.Paper);
        var (previewNode, preview) = Preview(96, 60);
        // Both rows are filled by WorkshopListItem.Show: the first from the level's rating,
        // rounded to 0 to 5 stars, the second from the player's own result.
        var (rating, score) = (StarRow("Rating", 20), StarRow("Score", 20));
        // This colour lasts only until Selected is first set; its setter repaints the plate as
        // selected, promoted or plain.
        var face = new Plate { Color = Skin.Ink, Radius = Skin.ButtonRadius };
        // The Selected setter also switches this icon to match Promoted, so Promoted has to be set
        // before Selected for the icon and the plate to show it.
        var promoted = Skin.Icon("Promoted", Icons.Star, 26, Skin.Accent);
        var text = Skin.Column("Text", Skin.Label("Title", title), Skin.Label("Author", author), Skin.Row("Stars", rating, score, Skin.Label("Time", time)));
        var row = new SceneObject("Row").With(face, new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(12, 8), Align = Alignment.Center })
            .Containing(previewNode, text, promoted);
        return row.With(new WorkshopListItem
        {
            _title = title,
            _author = author,
            _face = face,
            _preview = preview,
            _starsContainer = rating,
            _scoreStarsContainer = score,
            _scoreValue = time,
            _promoButton = promoted,
        });
    });

    /// <summary>A level's preview picture on a dark frame, which stays when the picture has not come.</summary>
    static (SceneObject Node, Picture Picture) Preview(float width, float height)
    {
        var picture = new Picture { Color = Color.White, KeepsAspect = true };
        // The plate belongs to the outer node and the picture to a child, so clearing the texture
        // between levels leaves the frame in place.
        var node = new SceneObject("Preview").With(new Plate { Color = Skin.Ink, Radius = 8 }).Containing(new SceneObject("Picture").With(picture));
        Skin.Stretched(node.Children[0]);
        (node.Element.Width, node.Element.Height) = (width, height);
        // The node is for placing in a layout; the picture is what later receives the texture.
        return (node, picture);
    }

    /// <summary>The workshop's spinner: five dots that light one by one.</summary>
    public static SceneObject Spinner()
    {
        var spinner = new SceneObject("Loader");
        spinner.Element.Size = new Vector2(56);
        for (var index = 0; index < WorkshopLoader.Marks; index++)
        {
            var dot = Skin.Icon("Mark" + index, Icons.Dot, 14, Skin.Accent);
            // Divides the circle evenly. With five marks the step is 72 degrees, and as sine gives
            // x and cosine gives y, mark 0 lands at (0, 20) and mark 1 at about (19, 6.2).
            var angle = index * MathF.Tau / WorkshopLoader.Marks;
            // Floating and anchored at the middle, the dot takes its offset from the spinner's
            // centre.
            var frame = dot.Element;
            (frame.IsFloating, frame.AnchorMin, frame.AnchorMax, frame.Offset) = (true, new(0.5f), new(0.5f), new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 20);
            dot.IsActive = false;
            spinner.Containing(dot);
        }

        return spinner.With(new WorkshopLoader());
    }

    /// <summary>Ten stars in a row, five full and five empty, of which the list shows as many as a level has.</summary>
    static SceneObject StarRow(string name, float size)
    {
        // FillStars goes by position: children 0 to 4 must be the full stars and 5 to 9 the empty
        // ones. For a rating of 3 it shows 0, 1, 2 and then 5, 6, which makes five stars in all.
        // Select is lazy, so the icons are made only when the sequence is walked.
        var stars = Enumerable.Range(0, 10).Select(index => Skin.Icon("Star" + index, Icons.Star, size, index < 5 ? Skin.Accent : Skin.Muted));
        var row = new SceneObject(name).With(new FlowLayout { Spacing = 2, Align = Alignment.Center }).Containing(stars);
        // Goes over the row's children and not over the sequence above, since walking that again
        // would create new icons and leave the ones in the row visible.
        foreach (var star in row.Children)
            star.IsActive = false;
        return row;
    }

    /// <summary>The menu's strip of three workshop levels, with its fetching bar; it hides itself without a workshop.</summary>
    public static SceneObject BestStrip(Menu.PromoBanner? banner)
    {
        var bar = new Picture { Sprite = Icons.Dot, Color = Skin.Accent, Fill = PictureFill.Horizontal, FillAmount = 0 };
        var barNode = new SceneObject("Bar").With(bar);
        (barNode.Element.Width, barNode.Element.Height) = (300, 10);
        var fetching = Skin.Column("Fetching", Skin.Label("Text", Skin.Text(TextStyle.Caption, Localized.Localize("FetchingLevelsFromWorkshop"))), barNode);
        // Left empty here; BestFromWorkshop receives it along with the row template.
        var rows = Skin.Column("Rows");
        var heading = Skin.Label("Title", Skin.Text(TextStyle.Heading, Localized.Localize("BestFromWorkshop")));
        var strip = Skin.Column("BestFromWorkshop", heading, rows);
        var blur = new SceneObject("Blur").With(new Plate { Color = Skin.Veil });
        Skin.Stretched(blur);
        blur.IsActive = false;
        var holder = new SceneObject("Best").With(new FlowLayout { IsVertical = true }).Containing(fetching, strip, blur);
        return holder.With(new BestFromWorkshop
        {
            _workshopFetchingPanel = fetching,
            _workshopFetchingProgress = bar,
            _bestFromWorkshopPanel = strip,
            _rows = rows,
            _bestFromWorkshopTemplate = Row,
            _loaderBlur = blur,
            _promoBanner = banner,
        });
    }

    static SceneObject Build()
    {
        // The position of a tab is its filter number: WorkshopMenu.Tabs lists the buttons in this
        // same order and casts the index to ContentFilter, so the third tab, index 2, asks for the
        // subscribed levels. ToList makes each button once, so that the ones placed in the row are
        // the ones given to the menu.
        var tabs = new[] { "全部", "精选", "已订阅", "我的关卡" }.Select((text, index) => Skin.Button("Tab" + index, Skin.Text(TextStyle.Body, text))).ToList();
        // Has no options yet; WorkshopMenu.OnWake fills them with localized texts, in the order of
        // ContentOrder.
        var order = UI.LevelEditor.EditorWidgets.DropDown("Order", []);
        var searchText = Skin.Text(TextStyle.Body);
        var search = new SceneObject("Search").With(new Plate { Color = Skin.Paper.Darker(0.04f), Radius = Skin.ButtonRadius, BorderWidth = 2, BorderColor = Skin.Muted }).Containing(Skin.Label("Text", searchText));
        Skin.Stretched(search.Children[0], 12);
        (search.Element.Width, search.Element.Height) = (280, 56);
        var searchField = new TextField { Label = searchText };
        search.Add(searchField);
        var tick = new SceneObject("Tick").With(new Picture { Sprite = Icons.Check, Color = Skin.Go, KeepsAspect = true });
        tick.Element.Size = new Vector2(28);
        var box = new SceneObject("Box").With(new Plate { Color = Skin.Paper, Radius = 8, BorderWidth = 3, BorderColor = Skin.Ink }, new FlowLayout { Align = Alignment.Center, Justify = Alignment.Center }).Containing(tick);
        box.Element.Size = new Vector2(38);
        var searchButton = Skin.IconButton("SearchButton", Icons.Search);
        var hideRow = Skin.Row("HidePlayed", box, Skin.Label("Text", Skin.Text(TextStyle.Caption, Localized.Localize("HidePlayedLevels")))).With(new Empty4Raycast());
        // The toggle sits on the row, not on the box, so that the caption belongs to it too; the
        // tick is the mark it shows.
        var hidePlayed = hideRow.Add(new Toggle { Mark = tick });

        // ShowLevels removes all children of this column before it adds the rows of a page, so
        // nothing lasting may be placed in it.
        var list = Skin.Column("Levels");
        list.Element.Width = ListWidth;
        // The whole window takes the wheel, the gaps between the rows included.
        var scroll = new SceneObject("LevelsScroll").With(new Empty4Raycast(), new ScrollView { Content = list.Element }).Containing(list);
        (scroll.Element.Height, scroll.Element.Clips) = (ListHeight, true);
        var info = Skin.Text(TextStyle.Caption);
        // Each name serves as both node name and lookup key. "Last" gets its icon from the default
        // arm, as would any name added without an arm of its own.
        var paging = new[] { "First", "Prev", "Next", "Last" }.ToDictionary(name => name, name => Skin.IconButton(name, name switch
        {
            "First" => Icons.ChevronUp,
            "Prev" => Icons.ChevronLeft,
            "Next" => Icons.ChevronRight,
            _ => Icons.ChevronDown,
        }));
        var pageText = Skin.Text(TextStyle.Body, "1");
        pageText.Align = Alignment.Center;
        var pageBox = new SceneObject("Page").With(new Plate { Color = Skin.Paper.Darker(0.04f), Radius = Skin.ButtonRadius, BorderWidth = 2, BorderColor = Skin.Muted })
            .Containing(Skin.Label("Text", pageText));
        Skin.Stretched(pageBox.Children[0], 8);
        (pageBox.Element.Width, pageBox.Element.Height) = (72, 48);
        // Four digits at most and no sign keep typed pages within 0 to 9999, which leaves only
        // empty text for the number parsing in OnPageEntered to turn away.
        var pageField = pageBox.Add(new TextField { Label = pageText, MaxLength = 4, Accepts = char.IsAsciiDigit });
        var foot = Skin.Row("Paging", paging["First"], paging["Prev"], pageBox, Skin.Label("Info", info), paging["Next"], paging["Last"]);

        var (mapName, author, description) = (Skin.Text(TextStyle.Heading), Skin.Text(TextStyle.Caption), Skin.Text(TextStyle.Body));
        var play = Skin.GoButton("Play", Skin.Text(TextStyle.Body, Localized.Localize("Play")));
        var subscribe = Skin.PrimaryButton("Subscribe", Skin.Text(TextStyle.Body, "订阅"));
        var unsubscribe = Skin.Button("Unsubscribe", Skin.Text(TextStyle.Body, "取消订阅"));
        var downloading = Skin.Label("Downloading", Skin.Text(TextStyle.Caption, "下载中……"));
        var (previewNode, preview) = Preview(380, 200);
        var (rating, score, scoreTime, advanced) = (StarRow("Rating", 28), StarRow("Score", 24), Skin.Text(TextStyle.Caption), Skin.Text(TextStyle.Caption));
        var (voteUp, voteDown) = (Skin.IconButton("VoteUp", Icons.ThumbUp), Skin.IconButton("VoteDown", Icons.ThumbDown));
        // Goes to the menu as a node rather than a button, because ShowDetails hides it whole for
        // a level without a histogram.
        var charts = Skin.IconButton("WorldCharts", Icons.Chart);
        var comments = Skin.IconButton("Comments", Icons.Notice);
        // Play and unsubscribe, subscribe, and the downloading label are three groups sharing one
        // place. WorkshopMenu.OnFrame shows exactly one: a subscribed level whose folder does not
        // exist yet has only the label.
        var details = Skin.Column("Details", previewNode, Skin.Label("Name", mapName), Skin.Label("Author", author), Skin.Row("Rating", rating, voteUp, voteDown),
            Skin.Row("Score", score, Skin.Label("Time", scoreTime)), Skin.Label("Description", description), Skin.Label("Advanced", advanced),
            Skin.Row("Pages", charts, comments), play, unsubscribe, subscribe, downloading);
        details.Element.Width = 380;
        // Stays hidden until ShowDetails has a level to describe.
        details.IsActive = false;

        // Serves as the menu's loader for fetching the list, changing a subscription and waiting
        // for a level's file.
        var spinner = Spinner();
        spinner.IsActive = false;

        var title = Skin.Text(TextStyle.Title, Localized.Localize("WorkshopTitle"));
        var editor = Skin.PrimaryButton("LevelEditor", Skin.Text(TextStyle.Body, Localized.Localize("LevelEditor")));
        var close = Skin.IconButton("Close", Icons.Close);
        // Floating takes the button out of the panel's flow and pins it to the (1, 1) corner, 18
        // units inward on both axes.
        var closeFrame = close.Element;
        (closeFrame.IsFloating, closeFrame.AnchorMin, closeFrame.AnchorMax, closeFrame.Offset) = (true, Vector2.One, Vector2.One, new(-18, -18));

        var listColumn = Skin.Column("ListColumn", Skin.Row("Tabs", tabs), Skin.Row("Orders", order), Skin.Row("Find", search, searchButton, hideRow), scroll, spinner, foot);
        var panel = Skin.Panel("Panel", Skin.Row("Head", Skin.Label("Title", title), editor), Skin.Row("Body", listColumn, details), close);
        // A results screen of the browser's own, used for a level's world chart. The menu needs
        // the reference to show it, and to let Escape close the chart without closing the browser.
        var (ratings, _) = ResultsLayout.Victory();
        var window = new SceneObject("Workshop").With(new Plate { Color = Skin.Veil }).Containing(panel, ratings.Owner);
        Skin.Stretched(window);
        window.IsActive = false;

        // Wraps the paging label so that ShowLevels can set a key with the first, last and total
        // numbers instead of finished text.
        var infoText = new Localized { Label = info };
        window.Add(infoText);
        var menu = new WorkshopMenu
        {
            _allLevelsButton = tabs[0].Require<Button>(),
            _featuredLevelsButton = tabs[1].Require<Button>(),
            _subscribedLevelsButton = tabs[2].Require<Button>(),
            _myLevelsButton = tabs[3].Require<Button>(),
            _orderDropdown = order.Require<DropDown>(),
            _searchField = searchField,
            _hidePlayed = hidePlayed,
            _levelList = list,
            _scrollbar = scroll.Require<ScrollView>(),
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
            _preview = preview,
            _advancedDescription = advanced,
            _starsContainer = rating,
            _scoreStarsContainer = score,
            _scoreValue = scoreTime,
            _voteUp = voteUp.Require<Button>(),
            _voteDown = voteDown.Require<Button>(),
            _worldChartsButton = charts,
            _currentPageField = pageField,
            _victoryScreenVC = ratings,
        };
        // Only the clicks that WorkshopMenu.OnWake does not connect are connected here. Tabs,
        // paging, the drop-down and the text fields are hooked up there; adding one here as well
        // would run its handler twice, and Next would skip a page.
        voteUp.Require<Button>().Clicked += menu.OnUpvoteClick;
        voteDown.Require<Button>().Clicked += menu.OnDownvoteClick;
        charts.Require<Button>().Clicked += menu.OnWorldChartsClick;
        comments.Require<Button>().Clicked += menu.OnCommentClick;
        editor.Require<Button>().Clicked += menu.OnLevelEditorClick;
        close.Require<Button>().Clicked += menu.OnCloseClick;
        play.Require<Button>().Clicked += menu.OnPlayClick;
        searchButton.Require<Button>().Clicked += menu.OnSearchButtonClick;
        subscribe.Require<Button>().Clicked += menu.OnSubscribeClick;
        unsubscribe.Require<Button>().Clicked += menu.OnUnsubscribeClick;
        // The menu sits on the outermost node, so when OnCloseClick deactivates its owner, the
        // panel and the chart screen go with it.
        return window.With(menu);
    }
}
