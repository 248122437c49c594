using Client;
using Shared.Actions;
using Shared.Model;
using Utilities;
using Vnd.Workshop;

namespace UI;

/// <summary>
/// The objectives screen before a level, the result screen after it, and the ratings of a level. It starts the level, restarts it,
/// goes on to the next one or leaves for the level road.
/// </summary>
public sealed class VictoryScreenVC : Component
{
    public enum Mode
    {
        Objectives = 0,
        Victory = 1,
        Ratings = 2,
    }

    const int NoTime = 59999;

    ulong workshopLevelId;

    static VictoryScreenVC() => ProcessState.OnReset(() => LevelStartHandler = null);

    /// <summary>Raised when the player presses start.</summary>
    public static event Action? LevelStartHandler;

    public required SceneObject Screen { get; init; }
    public required Label LevelName { get; init; }

    /// <summary>The line under the name that says what the level is about, for a level of a season that describes its levels.</summary>
    public Label? Description { get; init; }
    public required SceneObject[] FilledStars { get; init; }
    public required SceneObject[] MissionFilledStars { get; init; }
    public required Label MissionTimeLabel { get; init; }
    public required Label MissionTime { get; init; }
    public required ChallengeRow ChallengeA { get; init; }
    public required ChallengeRow ChallengeB { get; init; }

    /// <summary>What each town wants, on the objectives only.</summary>
    public required SceneObject Wants { get; init; }
    public required SceneObject ObjectivesLabel { get; init; }
    public required SceneObject VictoryLabel { get; init; }
    public required SceneObject ResultsLabel { get; init; }
    public required SceneObject StartButton { get; init; }
    public required SceneObject BackButton { get; init; }
    public required SceneObject ContinueButton { get; init; }
    public required SceneObject RestartButton { get; init; }
    public required SceneObject NextLevelButton { get; init; }
    public required SceneObject CloseButton { get; init; }
    public required SceneObject BestLine { get; init; }
    public required Label BestTime { get; init; }
    public required SceneObject TabBar { get; init; }
    public required Button UserButton { get; init; }
    public required Button WorldButton { get; init; }
    public required SceneObject UserPanel { get; init; }
    public required SceneObject WorldPanel { get; init; }

    /// <summary>The votes and the comments of a workshop level, offered once it is won.</summary>
    public required SceneObject[] WorkshopPanels { get; init; }
    public required Button LikeButton { get; init; }
    public required Button DislikeButton { get; init; }

    /// <summary>The level time, the money at the end and the real time.</summary>
    public required RatingChart[] Charts { get; init; }

    public Mode Shown { get; private set; }

    public bool IsShown => Screen.IsActive;

    public void Show(Mode mode, string levelNameOrAuthor, int timeStars, ChallengeInfoProperty challengeA, bool passedA,
        ChallengeInfoProperty challengeB, bool passedB, int time1, int time2, int time3, LevelHisto? histograms,
        HighScores.LevelResult result, HighScores.LevelResult best, ulong workshopLevelId)
    {
        Shown = mode;
        Screen.IsActive = true;
        this.workshopLevelId = workshopLevelId;

        // A lesson that still has words to say ends with the level: its box would stand over the results.
        if (mode == Mode.Victory)
            Scenes.Find<TutorialController>()?.FinishAllTutor();
        var run = LevelLoader.CurrentParameters;
        // An editor's level has no place on the road, so it goes by its name alone; ratings are shown with nothing running, so
        // their caller names the level as it wants it read.
        LevelName.Text = workshopLevelId != 0
            ? Localized.Localize("MapBy", Game.Instance is null ? "" : Game.Model.GeneralModel.Title.V, levelNameOrAuthor)
            : run.IsEditor || mode == Mode.Ratings ? levelNameOrAuthor : $"{run.LevelNumber}.{levelNameOrAuthor}";
        var described = mode != Mode.Ratings && workshopLevelId == 0 && !run.IsEditor && !string.IsNullOrEmpty(run.Info);
        Description?.Text = described ? run.Info! : "";
        Description?.Owner.IsActive = described;

        if (mode != Mode.Ratings)
        {
            var total = StarRule.Total(timeStars, passedA, passedB);
            for (var i = 0; i < FilledStars.Length; i++)
                FilledStars[i].IsActive = i < total;
            for (var i = 0; i < MissionFilledStars.Length; i++)
                MissionFilledStars[i].IsActive = i < timeStars;
            var unplayed = mode == Mode.Objectives && result.Time == NoTime;
            MissionTime.Text = unplayed ? "" : InterfaceVC.FormatTime(result.Time);
            MissionTimeLabel.Text = Localized.Localize("MissionTime", InterfaceVC.FormatTime(time1), InterfaceVC.FormatTime(time2),
                InterfaceVC.FormatTime(time3));
            ChallengeA.Show(challengeA, passedA, mode);
            ChallengeB.Show(challengeB, passedB, mode);
            BestLine.IsActive = best.Time != NoTime && mode == Mode.Victory;
            BestTime.Text = Localized.Localize("YourBestTimeIs", InterfaceVC.FormatTime(best.Time));
        }
        else
        {
            ShowBest(best);
        }

        ChallengeA.Root.IsActive = ChallengeB.Root.IsActive = MissionTimeLabel.Owner.IsActive = mode != Mode.Ratings;
        TownWants.Fill(Wants, mode == Mode.Objectives && Game.Instance is not null ? Game.Model.LevelObjectsModel.Cities.Values : []);
        ShowWorkshopPanels(mode == Mode.Victory && workshopLevelId != 0);

        LayOut(mode, run, histograms is not null && StarRule.Total(timeStars, passedA, passedB) == 5);
        ShowRatings(mode, histograms ?? new LevelHisto(), result, best);
        Hotkey.Suspend = true;
    }

    /// <summary>The player's own result, or how the world did; the tab that is open cannot be pressed.</summary>
    public void OnTabButtonClick(Button button)
    {
        var user = button == UserButton;
        UserButton.IsInteractive = !user;
        WorldButton.IsInteractive = user;
        UserPanel.IsActive = user;
        WorldPanel.IsActive = !user;
    }

    /// <summary>
    /// The ratings of a level carry no stars or challenges of a run: the card shows the player's best time, or how to get ranked.
    /// </summary>
    void ShowBest(HighScores.LevelResult best)
    {
        foreach (var star in FilledStars.Concat(MissionFilledStars))
            star.IsActive = false;
        MissionTime.Text = best.Time == NoTime ? "-:--" : InterfaceVC.FormatTime(best.Time);
        BestLine.IsActive = true;
        BestTime.Text = best.Time == NoTime ? Localized.Localize("Earn5StartToGetRanked") : Localized.Localize("YourBestTimeIs", InterfaceVC.FormatTime(best.Time));
    }

    public void Hide()
    {
        Screen.IsActive = false;
        Hotkey.Suspend = false;
    }

    /// <summary>Leaves the level: back to the editor from its test play, else to the level road.</summary>
    public static void DoQuit(ulong workshopId)
    {
        if (LevelSelector.IsLoading)
            return;
        if (CommomTip.Exists)
            CommomTip.Instance.ShowClickMask();
        var run = LevelLoader.CurrentParameters;
        if (run is { IsEditor: true, IsPreview: true })
        {
            run.IsPreview = false;
            LevelLoader.LoadGame(run);
        }
        else
        {
            LevelLoader.LoadLevelSelector();
        }
    }

    public void OnStartButtonClick()
    {
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: PersistentData.GetInt("Options:StartPaused") == 1, SuppressTriggerEvent: true));
        Hide();
        LevelStartHandler?.Invoke();
    }

    public void OnBackButtonClick() => DoQuit(LevelLoader.CurrentParameters.WorkshopId);

    public void OnDoneButtonClick()
    {
        Game.Instance?.DeleteLevelSave();
        DoQuit(LevelLoader.CurrentParameters.WorkshopId);
    }

    public void OnRestartButtonClick()
    {
        Game.Instance?.DeleteLevelSave();
        var run = LevelLoader.CurrentParameters;
        run.IsRestoreGame = false;
        LevelLoader.LoadGame(run);
    }

    public void OnCloseButtonClick() => Hide();

    public void OnLikeButtonClick() => SetVote(LikeButton, Vote.Positive);

    public void OnDislikeButtonClick() => SetVote(DislikeButton, Vote.Negative);

    public void OnCommentsButtonClick() => WorkshopLevel()?.ShowObjectPage();

    /// <summary>A vote button stays pressable unless it is the vote in force.</summary>
    public void OnUserItemVoteResult(Vote vote)
    {
        LikeButton.IsInteractive = vote != Vote.Positive;
        DislikeButton.IsInteractive = vote != Vote.Negative;
    }

    // The pressed button waits for the workshop's answer, so that a second press sends nothing twice.
    void SetVote(Button pressed, Vote vote)
    {
        WorkshopLevel()?.UserVote?.SetVote(vote, OnUserItemVoteResult);
        pressed.IsInteractive = false;
    }

    void ShowWorkshopPanels(bool shown)
    {
        foreach (var panel in WorkshopPanels)
            panel.IsActive = shown;
        if (!shown)
            return;
        LikeButton.IsInteractive = DislikeButton.IsInteractive = true;
        WorkshopLevel()?.UserVote?.GetVote(OnUserItemVoteResult);
    }

    IWorkshopObject? WorkshopLevel() =>
        workshopLevelId == 0 ? null : Vnd.Vendors.Workshop.WorkshopObjects.FirstOrDefault(item => item.Id == workshopLevelId);

    public void OnNextLevelButtonClick()
    {
        if (NextLevel(LevelLoader.CurrentParameters) is not { } next)
        {
            Log.Error("next level is null");
            DoQuit(0);
            return;
        }

        var save = PersistentData.CurrentUid is { Length: > 0 } uid ? ModelSerializer.SaveInGamePath(uid, next.BundleName, next.Index) : null;
        if (save is null || !File.Exists(save) || !CommomTip.Exists)
        {
            RunLevel(next, isRestore: false);
            return;
        }

        var tip = CommomTip.Instance;
        tip.HideClickMask();
        tip.ShowDialog("", Localized.GetKey("CommonTip_RestoreLevel_EnterTipNext"), Localized.GetKey("CommonTip_RestoreLevel_EnterPre"),
            () => RunLevel(next, isRestore: true), Localized.GetKey("CommonTip_RestoreLevel_EnterNew"), () =>
            {
                ModelSerializer.DeleteSave(save);
                RunLevel(next, isRestore: false);
            }, showClose: true);
    }

    protected override void OnEnable()
    {
        Game.ObjectivesShown += ShowObjectives;
        Game.ObjectivesHidden += Hide;
    }

    protected override void OnDisable()
    {
        Game.ObjectivesShown -= ShowObjectives;
        Game.ObjectivesHidden -= Hide;
    }

    // Escape acts only on a screen that is up, or it would leave a level that is being played.
    protected override void OnFrame()
    {
        if (!Screen.IsActive || !Controls.WasReleased(Key.Escape))
            return;
        if (BackButton.IsActiveInScene)
            BackButton.Require<Button>().RaiseClicked();
        else if (CloseButton.IsActiveInScene)
            CloseButton.Require<Button>().RaiseClicked();
    }

    void ShowObjectives(LevelObjectives objectives) =>
        Show(Mode.Objectives, objectives.LevelNameOrAuthor, objectives.TimeStars, objectives.ChallengeA, objectives.ChallengeAPassed,
            objectives.ChallengeB, objectives.ChallengeBPassed, objectives.Time1, objectives.Time2, objectives.Time3, null, objectives.Best,
            objectives.Best, objectives.WorkshopLevelId);

    void ShowRatings(Mode mode, LevelHisto histograms, HighScores.LevelResult result, HighScores.LevelResult best)
    {
        var victory = mode == Mode.Victory;
        Charts[0].Show(histograms.TimeHisto, histograms.Mintime, histograms.Maxtime, result.Time, best.Time, victory);
        Charts[1].Show(histograms.FundsHisto, histograms.Minfunds, histograms.Maxfunds, result.Funds, best.Funds, victory);
        Charts[2].Show(histograms.RealtimeHisto, histograms.Minrealtime, histograms.Maxrealtime, result.Realtime, best.Realtime, victory);
    }

    void LayOut(Mode mode, GameRunParameters run, bool ranked)
    {
        if (mode == Mode.Victory)
            GameCanvasVC.Current?.InterfaceVC.HideToggle?.Retire();
        OnTabButtonClick(mode == Mode.Ratings ? WorldButton : UserButton);
        TabBar.IsActive = mode == Mode.Victory && ranked;
        var testPlay = run is { IsEditor: true, IsPreview: true };
        StartButton.IsActive = BackButton.IsActive = ObjectivesLabel.IsActive = mode == Mode.Objectives;
        ContinueButton.IsActive = RestartButton.IsActive = VictoryLabel.IsActive = mode == Mode.Victory;
        NextLevelButton.IsActive = mode == Mode.Victory && !testPlay && NextLevel(run) is not null;
        CloseButton.IsActive = ResultsLabel.IsActive = mode == Mode.Ratings;
    }

    /// <summary>
    /// The plate after the running level on the road that started it. A level of the workshop or of no season has no place on the
    /// road, whatever number its run carries.
    /// </summary>
    static LevelInfo? NextLevel(GameRunParameters run) =>
        run is { WorkshopId: 0, Bundle.Length: > 0 } && LevelSelector.HasNextLevel() ? LevelSelector.GetNextLevel() : null;

    // The road's own start of a level, so that the next plate opens exactly as a click on it would.
    void RunLevel(LevelInfo next, bool isRestore)
    {
        if (CommomTip.Exists)
            CommomTip.Instance.ShowClickMask();
        PersistentData.SetInt(LevelSelector.LastLevelKey + (LevelSelector.DLCName ?? ""), next.LevelNumber - 1);
        Run(LevelSelector.RunLevelImpl(next.BundleName, next.Index, next.LevelNumber - 1, next.LevelName, next.Author, isRestore));
    }
}
