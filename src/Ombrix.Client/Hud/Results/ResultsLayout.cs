using Client;

namespace UI;

/// <summary>
/// The objectives and result screen and the defeat screen: a big card in the middle over a veil, stars at the top, the times and the
/// two challenges, and large buttons at the bottom.
/// </summary>
public static class ResultsLayout
{
    const float Width = 860;

    public static (VictoryScreenVC Screen, VictoryScreenShowerVC Shower) Victory()
    {
        var name = Skin.Text(TextStyle.Heading);
        name.Align = Alignment.Center;
        var objectivesTitle = Title("Objectives", "Briefing");
        var victoryTitle = Title("Victory", "Victory");
        var resultsTitle = Title("Results", "WorldRatings");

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
        var done = Keyed(Skin.Button("Continue", Skin.Text(TextStyle.Body)), "Finish", Icons.Home);
        var restart = Keyed(Skin.Button("Restart", Skin.Text(TextStyle.Body)), "Restart", Icons.Restart);
        var next = Keyed(Skin.PrimaryButton("NextLevel", Skin.Text(TextStyle.Body)), "Continue", Icons.Next);
        var close = Keyed(Skin.Button("Close", Skin.Text(TextStyle.Body)), "Cancel", Icons.Close);
        var buttons = Skin.Row("Buttons", back, done, restart, close, next, start);

        var panel = Skin.Panel("Panel", objectivesTitle, victoryTitle, resultsTitle, Skin.Label("Name", name), starRow, timeRow,
            Skin.Label("MissionTimes", missionLabel), rowA, rowB, bestLine, buttons);
        panel.Element.Width = Width;
        var screen = Veil("VictoryScreen", panel);

        var vc = new VictoryScreenVC
        {
            Screen = screen,
            LevelName = name,
            FilledStars = [.. bigStars.Select(star => star.Filled)],
            MissionFilledStars = [.. timeStars.Select(star => star.Filled)],
            MissionTimeLabel = missionLabel,
            MissionTime = missionTime,
            ChallengeA = challengeA,
            ChallengeB = challengeB,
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
        };
        Wire(start, vc.OnStartButtonClick);
        Wire(back, vc.OnBackButtonClick);
        Wire(done, vc.OnDoneButtonClick);
        Wire(restart, vc.OnRestartButtonClick);
        Wire(next, vc.OnNextLevelButtonClick);
        Wire(close, vc.OnCloseButtonClick);
        var root = new SceneObject("Results").Containing(screen).With(vc);
        Skin.Stretched(root);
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
        var root = new SceneObject("Defeat").Containing(screen).With(vc);
        Skin.Stretched(root);
        return vc;
    }

    static SceneObject Veil(string name, SceneObject panel)
    {
        var screen = Skin.Veiled(name, panel);
        screen.IsActive = false;
        return screen;
    }

    static SceneObject Title(string name, string key)
    {
        var title = Skin.Text(TextStyle.Title);
        title.Align = Alignment.Center;
        return Skin.Label(name, title).With(new Localized { Key = key });
    }

    static (SceneObject Slot, SceneObject Filled) Star(string name, float size)
    {
        var filled = Skin.Glyph("Filled", Icons.Star, Color.White);
        var slot = new SceneObject(name).With(new Picture { Sprite = Icons.StarEmpty, KeepsAspect = true }).Containing(filled);
        slot.Element.Size = new Vector2(size);
        return (slot, filled);
    }

    static (SceneObject Node, ChallengeRow Row) Challenge(string name)
    {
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

    static SceneObject Keyed(SceneObject button, string key, Sprite glyph) => Skin.Captioned(button, key, glyph, 34);

    static void Wire(SceneObject button, Action click) => button.Require<Button>().Clicked += click;
}
