/*
 * Builds the object trees of three full screens from Skin's parts and connects them to their
 * logic. Victory and Defeat first make the parts, then hand them to a component, and wire the
 * buttons last, because the click handlers are that component's methods. UpdateRequired has no
 * component and returns the bare screen. Veil leaves the three screens inactive, so something must
 * activate them before they are seen. The rating charts depend on RatingChart's sizes and on the
 * order of its arrays, so the two have to change together.
 */
using Client;

namespace UI;

/// <summary>
/// The objectives and result screen and the defeat screen: a big card in the middle over a veil, stars at the top, the times and the
/// two challenges, and large buttons at the bottom.
/// </summary>
public static class ResultsLayout
{
    const float Width = 1040;
    const float ValueWidth = 120;
    /// <summary>
    /// 260 / 10 = 26 for a row, so the ten rows fill the chart's height exactly and a marker placed
    /// by depth lines up with the bars.
    /// </summary>
    const float BucketHeight = RatingChart.ChartHeight / RatingChart.Buckets;

    public static (VictoryScreenVC Screen, VictoryScreenShowerVC Shower) Victory()
    {
        var name = Skin.Text(TextStyle.Heading);
        name.Align = Alignment.Center;
        var description = Skin.Text(TextStyle.Caption);
        description.Align = Alignment.Center;
        var objectivesTitle = Title("Objectives", "Briefing");
        var victoryTitle = Title("Victory", "Victory");
        var resultsTitle = Title("Results", "WorldRatings");

        // Star returns a slot and the filled star inside it: the slots go into the row, and the
        // component receives just the filled ones, in the same order.
        var bigStars = Enumerable.Range(0, 5).Select(i => Star($"Star{i}", 64)).ToArray();
        var starRow = Skin.Row("Stars", bigStars.Select(star => star.Slot));
        starRow.Get<FlowLayout>()!.Spacing = 6;

        var missionTime = Skin.Text(TextStyle.Title);
        (missionTime.Wraps, missionTime.Align) = (false, Alignment.Center);
        var missionLabel = Skin.Text(TextStyle.Caption);
        missionLabel.Align = Alignment.Center;
        var timeStars = Enumerable.Range(0, 3).Select(i => Star($"TimeStar{i}", 36)).ToArray();
        var timeRow = Skin.Row("Time", Skin.Icon("Clock", Icons.Stopwatch, 44, Skin.Ink), Skin.Label("Value", missionTime),
            Skin.Row("TimeStars", timeStars.Select(star => star.Slot)));

        var (rowA, challengeA) = Challenge("ChallengeA");
        var (rowB, challengeB) = Challenge("ChallengeB");
        var best = Skin.Text(TextStyle.Caption);
        best.Align = Alignment.Center;
        var bestLine = Skin.Label("Best", best);

        var start = Keyed(Skin.PrimaryButton("Start", Skin.Text(TextStyle.Body)), "Begin", Icons.Play);
        var back = Keyed(Skin.Button("Back", Skin.Text(TextStyle.Body)), "MainMenu", Icons.Back);
        // Object names and text keys differ here: the object named Continue shows the text
        // "Finish" and runs OnDoneButtonClick, while the text "Continue" belongs to the NextLevel
        // button below.
        var done = Keyed(Skin.Button("Continue", Skin.Text(TextStyle.Body)), "Finish", Icons.Home);
        var restart = Keyed(Skin.Button("Restart", Skin.Text(TextStyle.Body)), "Restart", Icons.Restart);
        var next = Keyed(Skin.PrimaryButton("NextLevel", Skin.Text(TextStyle.Body)), "Continue", Icons.Next);
        var close = Keyed(Skin.Button("Close", Skin.Text(TextStyle.Body)), "Cancel", Icons.Close);
        // The six buttons share one row, and this order is their order in it, whichever of them
        // are shown.
        var buttons = Skin.Row("Buttons", back, done, restart, close, next, start);

        var userTab = Tab("User", "Summary", Icons.Star);
        var worldTab = Tab("World", "WorldRatings", Icons.Chart);
        var tabs = Skin.Row("Tabs", userTab, worldTab);
        // The column starts empty and is handed to the component, which holds it as Wants.
        var wants = Skin.Column("Wants");
        var userPanel = Skin.Column("UserPanel", starRow, timeRow, Skin.Label("MissionTimes", missionLabel), rowA, rowB, wants);
        userPanel.Get<FlowLayout>()!.Align = Alignment.Stretch;
        // The component's Charts keep this order: time, funds, real time. The last argument marks
        // the funds as money, which turns the order of the rows around and changes the format of
        // the values.
        var charts = new[] { Chart("Time", "GameTime", Icons.Stopwatch, false), Chart("Funds", "Funds", Icons.Money, true),
            Chart("Realtime", "RealTime", Icons.Clock, false) };
        var worldPanel = Skin.Row("WorldPanel", charts.Select(chart => chart.Node));
        (worldPanel.Get<FlowLayout>()!.Align, worldPanel.Get<FlowLayout>()!.Spacing) = (Alignment.Start, Skin.SmallGap);

        var (like, dislike) = (Skin.IconButton("Like", Icons.ThumbUp), Skin.IconButton("Dislike", Icons.ThumbDown));
        var comments = Skin.IconButton("Comments", Icons.Notice);
        var workshop = Skin.Row("Workshop", like, dislike, comments);

        var panel = Skin.Panel("Panel", objectivesTitle, victoryTitle, resultsTitle, Skin.Label("Name", name), Skin.Label("Description", description), tabs, userPanel, worldPanel,
            bestLine, workshop, buttons);
        panel.Element.Width = Width;
        // The veil wraps the whole panel, so switching this one object shows or hides everything
        // on the screen.
        var screen = Veil("VictoryScreen", panel);

        var vc = new VictoryScreenVC
        {
            Screen = screen,
            LevelName = name,
            Description = description,
            FilledStars = [.. bigStars.Select(star => star.Filled)],
            MissionFilledStars = [.. timeStars.Select(star => star.Filled)],
            MissionTimeLabel = missionLabel,
            MissionTime = missionTime,
            ChallengeA = challengeA,
            ChallengeB = challengeB,
            Wants = wants,
            ObjectivesLabel = objectivesTitle,
            VictoryLabel = victoryTitle,
            ResultsLabel = resultsTitle,
            StartButton = start,
            BackButton = back,
            ContinueButton = done,
            RestartButton = restart,
            NextLevelButton = next,
            CloseButton = close,
            BestLine = bestLine,
            BestTime = best,
            TabBar = tabs,
            UserButton = userTab.Require<Button>(),
            WorldButton = worldTab.Require<Button>(),
            UserPanel = userPanel,
            WorldPanel = worldPanel,
            Charts = [.. charts.Select(chart => chart.Chart)],
            WorkshopPanels = [workshop],
            LikeButton = like.Require<Button>(),
            DislikeButton = dislike.Require<Button>(),
        };
        // The handlers are methods of the component, so the wiring has to wait until it has been
        // created from the finished buttons.
        Wire(start, vc.OnStartButtonClick);
        Wire(back, vc.OnBackButtonClick);
        Wire(done, vc.OnDoneButtonClick);
        Wire(restart, vc.OnRestartButtonClick);
        Wire(next, vc.OnNextLevelButtonClick);
        Wire(close, vc.OnCloseButtonClick);
        Wire(like, vc.OnLikeButtonClick);
        Wire(dislike, vc.OnDislikeButtonClick);
        Wire(comments, vc.OnCommentsButtonClick);
        // Both tabs use one handler, which tells them apart by the button passed to it.
        Wire(userTab, () => vc.OnTabButtonClick(vc.UserButton));
        Wire(worldTab, () => vc.OnTabButtonClick(vc.WorldButton));
        var root = new SceneObject("Results").Containing(screen).With(vc);
        Skin.Stretched(root);
        // The shower holds the same component that sits on the root, so both act on one screen.
        var shower = new VictoryScreenShowerVC { Screen = vc };
        root.Add(shower);
        return (vc, shower);
    }

    public static DefeatScreenVC Defeat()
    {
        var message = Skin.Text(TextStyle.Body);
        message.Align = Alignment.Center;
        var quit = Keyed(Skin.Button("Quit", Skin.Text(TextStyle.Body)), "Quit", Icons.Quit);
        var restart = Keyed(Skin.PrimaryButton("Restart", Skin.Text(TextStyle.Body)), "Restart", Icons.Restart);
        var panel = Skin.Panel("Panel", Skin.Icon("Alert", Icons.Alert, 96, Skin.Stop), Title("Title", "Defeat"), Skin.Label("Message", message),
            Skin.Row("Buttons", quit, restart));
        panel.Element.Width = 720;
        panel.Get<FlowLayout>()!.Align = Alignment.Center;
        var screen = Veil("DefeatScreen", panel);
        var vc = new DefeatScreenVC { Screen = screen, DefeatMessage = message };
        Wire(quit, vc.OnQuitButtonClick);
        Wire(restart, vc.OnRestartButtonClick);
        // The component sits on the root and not on the screen it switches. DefeatScreenVC sets
        // Screen.IsActive to false when there is no defeat, and the root with its binding is not
        // switched off along with it.
        var root = new SceneObject("Defeat").Containing(screen).With(vc);
        Skin.Stretched(root);
        return vc;
    }

    /// <summary>A level from a newer game: what is wrong, what to do, and the way back.</summary>
    public static SceneObject UpdateRequired()
    {
        var message = Skin.Text(TextStyle.Body);
        message.Align = Alignment.Center;
        var back = Keyed(Skin.PrimaryButton("Back", Skin.Text(TextStyle.Body)), "MainMenu", Icons.Back);
        var panel = Skin.Panel("Panel", Skin.Icon("Update", Icons.Download, 96, Skin.Ink), Title("Title", "UpdateRequired"),
            Skin.Label("Message", message).With(new Localized { Key = "UpdateRequiredText" }), Skin.Row("Buttons", back));
        panel.Element.Width = 720;
        panel.Get<FlowLayout>()!.Align = Alignment.Center;
        // The parameters are read at the click and not when the screen is built, so the handler
        // uses the level that is current by then.
        Wire(back, static () => VictoryScreenVC.DoQuit(LevelLoader.CurrentParameters.WorkshopId));
        var screen = Veil("UpdateRequiredScreen", panel);
        Skin.Stretched(screen);
        return screen;
    }

    static SceneObject Veil(string name, SceneObject panel)
    {
        var screen = Skin.Veiled(name, panel);
        // Screens begin hidden, so building them ahead of time does not cover the game.
        screen.IsActive = false;
        return screen;
    }

    static SceneObject Title(string name, string key)
    {
        var title = Skin.Text(TextStyle.Title);
        title.Align = Alignment.Center;
        return Skin.Label(name, title).With(new Localized { Key = key });
    }

    /// <summary>
    /// The slot itself draws the empty star and the filled one is its child, so switching off the
    /// child leaves the empty star in view and the slot in its place.
    /// </summary>
    static (SceneObject Slot, SceneObject Filled) Star(string name, float size)
    {
        var filled = Skin.Glyph("Filled", Icons.Star, Color.White);
        var slot = new SceneObject(name).With(new Picture { Sprite = Icons.StarEmpty, KeepsAspect = true }).Containing(filled);
        slot.Element.Size = new Vector2(size);
        return (slot, filled);
    }

    /// <summary>
    /// Builds the row together with the ChallengeRow that drives it. Its Show turns Done and the
    /// star on together for a passed challenge, and Fail on for one not passed, except in the
    /// objectives mode. Done and Fail are therefore never on at once, though both are in the row.
    /// </summary>
    static (SceneObject Node, ChallengeRow Row) Challenge(string name)
    {
        // The icon has no sprite yet; ChallengeRow.Show sets it from the challenge's type.
        var icon = Skin.Icon("Icon", null, 56);
        var iconPlate = new SceneObject("IconPlate").With(new Plate { Color = Skin.Ink, Radius = Plate.Round }).Containing(icon);
        iconPlate.Element.Size = new Vector2(72);
        icon.Element.IsFloating = true;
        var text = Skin.Text(TextStyle.Body);
        var label = Skin.Grown(Skin.Label("Text", text));
        var star = Skin.Icon("Star", Icons.Star, 40);
        var done = Skin.Icon("Done", Icons.Check, 40, Skin.Go);
        var fail = Skin.Icon("Fail", Icons.Close, 40, Skin.Stop);
        var row = new SceneObject(name)
            .With(new Plate { Color = Skin.Ink.WithAlpha(0.05f), Radius = Skin.ButtonRadius },
                new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(16, 10), Align = Alignment.Center })
            .Containing(iconPlate, label, done, fail, star);
        return (row, new ChallengeRow { Root = row, Icon = icon.Require<Picture>(), Text = text, FilledStar = star, Done = done, Fail = fail });
    }

    static SceneObject Tab(string name, string key, Sprite glyph)
    {
        var tab = Skin.Captioned(Skin.Button(name, Skin.Text(TextStyle.Body)), key, glyph, 30);
        // The look works on the tab's own plate, so the tab must have one by now.
        tab.Add(new ToolLook { Face = tab.Require<Plate>() });
        return tab;
    }

    /// <summary>
    /// A column of the world ratings: its heading, ten bars with the value of each (the better values at the top), the two markers
    /// that float over the bars at this run's and the best value, and the legend of the markers below.
    /// </summary>
    static (SceneObject Node, RatingChart Chart) Chart(string name, string key, Sprite glyph, bool isMoney)
    {
        var heading = Skin.Text(TextStyle.Body);
        (heading.IsBold, heading.Wraps) = (true, false);
        var title = Skin.Row("Heading", Skin.Icon("Glyph", glyph, 36, Skin.Ink), Skin.Label("Caption", heading).With(new Localized { Key = key }));
        title.Get<FlowLayout>()!.Spacing = Skin.SmallGap;

        // RatingChart.Show writes by index: 0 to 9 are the values beside the bars, 10 is this
        // run's value and 11 the best. The last two are not placed in the rows but in the legends
        // below.
        var labels = Enumerable.Range(0, 12).Select(_ => Skin.Text(TextStyle.Caption)).ToArray();
        var bars = new Element[RatingChart.Buckets];
        var rows = new SceneObject[RatingChart.Buckets];
        for (var k = 0; k < RatingChart.Buckets; k++)
        {
            (labels[k].Wraps, labels[k].Align) = (false, Alignment.End);
            var value = Skin.Label("Value", labels[k]);
            // A fixed width makes the bars start at the same place, however long the values are.
            value.Element.Width = ValueWidth;
            // The bar starts with no width, and RatingChart.Show sets it: the fullest bucket gets
            // 140 * 0.9 = 126, so it stays inside its track.
            var bar = new SceneObject("Bar").With(new Plate { Color = Skin.Accent.Darker(0.1f), Radius = 5 });
            (bar.Element.Height, bar.Element.Width) = (BucketHeight - 8, 0);
            var track = new SceneObject("Track").With(new FlowLayout { Align = Alignment.Center }).Containing(bar);
            // The track keeps its full size around a short or empty bar, so the row does not
            // shrink with the count.
            track.Element.Size = new Vector2(RatingChart.BarRoom, BucketHeight);
            var row = new SceneObject($"Bucket{k}").With(new FlowLayout { Spacing = 8, Align = Alignment.Center }).Containing(value, track);
            row.Element.Height = BucketHeight;
            bars[k] = bar.Element;
            // Bars and labels stay indexed by bucket, and only the place in the column changes.
            // For times, bucket 0, the fastest, is at the top; for money, bucket 0 goes to row 9
            // and the largest sums are at the top. RatingChart.Depth turns money around in the
            // same way, so changing one without the other would put the markers beside the wrong
            // bars.
            rows[isMoney ? RatingChart.Buckets - 1 - k : k] = row;
        }

        // The order matters: RatingChart places this run's marker as 0 and the best's as 1.
        var markers = new[] { Marker("RunMarker", Skin.Ink), Marker("BestMarker", Skin.Go) };
        var noDataText = Skin.Text(TextStyle.Caption);
        noDataText.Align = Alignment.Center;
        var noData = Skin.Label("NoData", noDataText).With(new Localized { Key = "NoData" });
        Skin.Stretched(noData);
        var bucketColumn = new SceneObject("Buckets").With(new FlowLayout { IsVertical = true, Spacing = 0, Align = Alignment.Start }).Containing(rows);
        // The column hangs from the chart's top left corner, the same top edge from which the
        // markers are measured.
        Skin.Pinned(bucketColumn, new Vector2(0, 1), Vector2.Zero);
        var chart = new SceneObject("Chart")
            .With(new Plate { Color = Skin.Ink.WithAlpha(0.04f), Radius = Skin.ButtonRadius })
            .Containing([bucketColumn, noData, .. markers.Select(marker => marker.Node)]);
        // The width is 120 for the value, 8 of spacing, 140 for the track and 44 beyond it for the
        // markers' shares: 312 in all. Three charts take 936 of the panel's 1040, so widening one
        // part soon uses up the rest.
        chart.Element.Size = new Vector2(ValueWidth + 8 + RatingChart.BarRoom + 44, RatingChart.ChartHeight);

        // The legends follow labels 10 and 11 in order, since Show hides legend i when label 10 +
        // i is empty. Each colour repeats that of its marker.
        var legends = new[] { Legend("ThisRun", "ThisRun", Skin.Ink, labels[10]), Legend("Best", "YourBest", Skin.Go, labels[11]) };
        var legend = Skin.Column("Legend", legends);
        var column = Skin.Column(name, title, chart, legend);
        column.Get<FlowLayout>()!.Align = Alignment.Start;
        return (column, new RatingChart
        {
            IsMoney = isMoney,
            Bars = bars,
            Labels = labels,
            NoData = noData,
            Markers = [.. markers.Select(marker => marker.Node.Element)],
            MarkerLabels = [.. markers.Select(marker => marker.Label)],
            Legends = legends,
        });
    }

    // A line across the bars, with the share of players it beats at its end.
    static (SceneObject Node, Label Label) Marker(string name, Color color)
    {
        var text = Skin.Text(TextStyle.Caption);
        (text.Wraps, text.IsBold, text.Color, text.Size) = (false, true, color, 20);
        var label = Skin.Label("Share", text);
        Skin.Pinned(label, new Vector2(1, 0.5f), new Vector2(0, 0));
        var line = new SceneObject("Line").With(new Plate { Color = color, Radius = Plate.Round });
        Skin.Stretched(line);
        // The margin ends the line before the share. From 312, less 128 on the left and 46 here,
        // 138 remain, about the width of a track.
        line.Element.Margin = new Insets(0, 0, 46, 0);
        var node = new SceneObject(name).Containing(line, label);
        // The anchors span the chart's top edge, and the pivot's 0.5 puts the middle of the line
        // on the offset. RatingChart moves it down by depth times 260, so a depth of 0.25 gives an
        // offset of -65. The left margin skips the values and their spacing.
        var element = node.Element;
        (element.IsFloating, element.AnchorMin, element.AnchorMax, element.Pivot) = (true, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0.5f));
        (element.Height, element.Margin) = (4, new Insets(ValueWidth + 8, 0, 0, 0));
        // The node is what gets moved and switched, while the text is kept apart so that the share
        // can be written and shifted without moving the line.
        return (node, text);
    }

    /// <summary>
    /// The value label comes from the chart's own array, so the text that RatingChart.Show writes
    /// there appears in this row without further wiring.
    /// </summary>
    static SceneObject Legend(string name, string key, Color color, Label value)
    {
        var swatch = new SceneObject("Swatch").With(new Plate { Color = color, Radius = Plate.Round });
        swatch.Element.Size = new Vector2(28, 6);
        var caption = Skin.Text(TextStyle.Caption);
        caption.Wraps = false;
        value.Wraps = false;
        value.Color = Skin.Ink;
        var row = Skin.Row(name, swatch, Skin.Label("Caption", caption).With(new Localized { Key = key }), Skin.Label("Value", value));
        (row.Get<FlowLayout>()!.Spacing, row.Get<FlowLayout>()!.Justify) = (Skin.SmallGap, Alignment.Start);
        return row;
    }

    static SceneObject Keyed(SceneObject button, string key, Sprite glyph) => Skin.Captioned(button, key, glyph, 34);

    /// <summary>
    /// The click is added to the handlers already there, so wiring a button twice would run its
    /// action twice.
    /// </summary>
    static void Wire(SceneObject button, Action click) => button.Require<Button>().Clicked += click;
}
