using Brask.Types;
using Client;
using Shared.Model.Utils;
using Utilities;

namespace UI;

/// <summary>
/// The level's lesson: the steps of the lesson written for this level, run one at a time from the moment the player presses Start.
/// Its class-wide flags and cells are what the running step allows; they keep their values across scenes, and before any step has
/// run nothing is forbidden. Nothing of a lesson is stored: every start of the level runs it again from its first step.
/// </summary>
public sealed class TutorialController : Component
{
    const string ReturnOption = "Options:ReturnToSwitchMode";

    int _index;
    bool _isCompleted;
    bool _wasReturnOptionOn;
    SceneObject? _activeCollider;
    readonly List<SceneObject> _wayMarks = [];
    readonly List<Vector2I> _wayCells = [];
    Vector2I? _arrowCell;
    static readonly List<Vector2I> Arrowed = [];
    TutorialConfig? _currentConfig;
    BaseTutorialStep? _currentStep;

    static TutorialController() => ProcessState.OnReset(() =>
    {
        (Restrictes, IsDestroyStep, AvailableCells) = (Restrictes.None, false, []);
        Arrowed.Clear();
    });

    public static Restrictes Restrictes { get; set; }

    /// <summary>A demolition step runs.</summary>
    public static bool IsDestroyStep { get; set; }

    /// <summary>The cells that taps may touch while the step forbids something.</summary>
    public static List<Vector2I> AvailableCells { get; set; } = [];

    /// <summary>The cells that the lesson's arrow and way marks stand on now, which the panels over the world keep clear of.</summary>
    public static IReadOnlyList<Vector2I> ArrowedCells => Arrowed;

    /// <summary>Whether the running step forbids this action.</summary>
    public static bool Forbids(Restrictes action) => (Restrictes & action) != 0;

    /// <summary>Every lesson the scene offers; the first one written for the level being played runs.</summary>
    public IReadOnlyList<TutorialConfig> TutorialConfigs { get; set; } = [];

    /// <summary>The marker that a cell step stands on its cell.</summary>
    public Template? ColliderPrefab { get; init; }

    public Label? TextField { get; init; }

    /// <summary>The lesson box that holds the text.</summary>
    public SceneObject? TextParent { get; init; }

    public RailsCellArrow? Arrow { get; init; }

    /// <summary>The mark that stands over each later cell of a stroke while its cell steps run.</summary>
    public Func<SceneObject>? NewWayMark { get; init; }

    /// <summary>Where the way marks stand: the arrow's layer, under the lesson box.</summary>
    public SceneObject? WayMarkLayer { get; init; }
    public SceneObject? HideUIButton { get; init; }
    public SceneObject? FinishAllTutorButton { get; init; }
    public SceneObject? GuidHandAnimation { get; init; }

    /// <summary>The lesson box's continue button, which ends a step that only shows its text.</summary>
    public SceneObject? NextButton { get; init; }

    /// <summary>No lesson runs and none will start.</summary>
    public bool IsCompleted { get => _isCompleted; set => _isCompleted = value; }

    public TutorialConfig? CurrentConfig => _currentConfig;
    public BaseTutorialStep? CurrentStep => _currentStep;
    public int Index => _index;

    /// <summary>The marker that the running cell step placed, if any.</summary>
    public SceneObject? ActiveCollider => _activeCollider;

    /// <summary>
    /// Whether a tap or a rail-drawing touch on this cell is ignored: while a lesson runs that forbids something, only its cells may be
    /// touched, except in bridge and tunnel mode, which pick their own cells.
    /// </summary>
    public static bool BlocksCell(TutorialController? lesson, Vector2I cell, bool buildingBridgeOrTunnel) =>
        lesson is { IsCompleted: false } && Restrictes != Restrictes.None && !buildingBridgeOrTunnel && !AvailableCells.Contains(cell);

    protected override void OnWake()
    {
        AvailableCells = [];
        if (FinishAllTutorButton?.Get<Button>() is { } finishAll)
            finishAll.Clicked += FinishAllTutor;
        if (NextButton?.Get<Button>() is { } next)
            next.Clicked += ContinueText;
        InputGate.BlocksCell = cell => BlocksCell(this.IsAlive() ? this : null, cell, false);
        InputGate.ForbidsRails = static () => Forbids(Restrictes.CantBuildRails);
        InputGate.ForbidsDestroy = static () => Forbids(Restrictes.CantDestroy);
        InputGate.DestroyCells = static () => AvailableCells;
        InputGate.ForceNextStep = ForceNextStep;
        InputGate.LessonRuns = () => this.IsAlive() && _currentConfig is not null && !_isCompleted;
    }

    protected override void OnStart() => VictoryScreenVC.LevelStartHandler += OnLevelStarted;

    protected override void OnDestroy()
    {
        FinishTutor();
        VictoryScreenVC.LevelStartHandler -= OnLevelStarted;
        if (InputGate.ForceNextStep == ForceNextStep)
            (InputGate.ForceNextStep, InputGate.LessonRuns) = (static () => { }, static () => false);
    }

    /// <summary>Advances when the given step is the running one; a late event of a finished step changes nothing.</summary>
    public void NextStep(BaseTutorialStep step)
    {
        if (step == _currentStep && _currentConfig is not null && !_isCompleted)
            Advance();
    }

    /// <summary>Advances whatever the running step waits for; once the lesson is over it changes nothing.</summary>
    public void ForceNextStep()
    {
        if (_currentConfig is not null && !_isCompleted)
            Advance();
    }

    /// <summary>Advances when the lesson of this level number runs and stands at this step.</summary>
    public void NextStepFromTrigger(int levelNum, int stepIndex)
    {
        if (_currentConfig is not null && !_isCompleted && _currentConfig.LevelNum == levelNum && _index == stepIndex)
            Advance();
    }

    /// <summary>The continue button: ends the running step when it only shows its text for the player to read.</summary>
    public void ContinueText()
    {
        if (_currentStep is TextStep { WaitsForScene: false } step)
            NextStep(step);
    }

    /// <summary>The finish-all button: ends the lesson at once.</summary>
    public void FinishAllTutor()
    {
        if (_currentConfig is not null)
            _index = _currentConfig.Steps.Count;
        FinishTutor();
        PutToolDown();
        GuidHandAnimation?.IsActive = false;
        HideArrowOnCell();

        // Once pressed it has nothing left to skip.
        FinishAllTutorButton?.IsActive = false;
    }

    /// <summary>A tap on a cell: passes everything once the lesson is over, else only the lesson's cells, which advance it.</summary>
    public bool TryClick(Vector2I cell)
    {
        if (_isCompleted)
            return true;
        if (!AvailableCells.Contains(cell))
            return false;
        AdvanceOrFinish();
        return true;
    }

    /// <summary>A tap on a world point: with a cell marker up it advances, and tells whether the point was the marker's.</summary>
    public bool TryClick(Vector3 position)
    {
        if (_isCompleted)
            return true;
        if (!_activeCollider.IsAlive())
            return false;
        var marker = _activeCollider.Position;
        AdvanceOrFinish();
        return Vector3.DistanceSquared(marker, position) < 1e-10f;
    }

    public void TryShowHideUIButton() => HideUIButton?.IsActive = _currentConfig is not { HideHideUIButton: true };

    public void SpawnCellCollider(Vector2I cell)
    {
        RemoveCellCollider();
        if (ColliderPrefab is null)
            return;
        var marker = ColliderPrefab.Spawn();
        marker.Position = CellPoint(cell);
        _activeCollider = marker;
        MarkArrowed(cell);
        Arrow?.SetTarget(marker);
        Arrow?.Owner.IsActive = true;
    }

    public void RemoveCellCollider()
    {
        if (_activeCollider.IsAlive())
            _activeCollider.Destroy();
        _activeCollider = null;
        MarkArrowed(null);
    }

    /// <summary>Stands a way mark over each of the cells, in place of the marks shown before.</summary>
    public void ShowWay(IEnumerable<Vector2I> cells)
    {
        HideWay();
        foreach (var cell in cells)
        {
            _wayCells.Add(cell);
            if (NewWayMark is null || WayMarkLayer is null)
                continue;
            var mark = NewWayMark();
            WayMarkLayer.Containing(mark);
            mark.SiblingIndex = 0;
            mark.Require<WayMark>().Point = CellPoint(cell);
            _wayMarks.Add(mark);
        }

        MarkArrowed(_arrowCell);
    }

    public void HideWay()
    {
        foreach (var mark in _wayMarks)
        {
            if (mark.IsAlive())
                mark.Destroy();
        }

        _wayMarks.Clear();
        _wayCells.Clear();
        MarkArrowed(_arrowCell);
    }

    /// <summary>The way marks standing now.</summary>
    public IReadOnlyList<SceneObject> WayMarks => _wayMarks;

    public void ShowArrowOnCell(Vector2I cell)
    {
        Arrow?.SetTarget(CellPoint(cell));
        Arrow?.Owner.IsActive = true;
        MarkArrowed(cell);
    }

    public void HideArrowOnCell()
    {
        Arrow?.Owner.IsActive = false;
        if (!_activeCollider.IsAlive())
            MarkArrowed(null);
    }

    void MarkArrowed(Vector2I? cell)
    {
        _arrowCell = cell;
        Arrowed.Clear();
        if (_arrowCell is { } arrowed)
            Arrowed.Add(arrowed);
        Arrowed.AddRange(_wayCells);
    }

    /// <summary>The middle of the cell on the ground, so that an arrow on raised land stands on the cell and not below it.</summary>
    static Vector3 CellPoint(Vector2I cell) => Game.Instance is not null
        ? TerrainModelUtils.GetPointOnSurface(Game.Model.TerrainModel, cell.X + 0.5f, cell.Y + 0.5f)
        : new(cell.X + 0.5f, 0, cell.Y + 0.5f);

    void OnLevelStarted()
    {
        VictoryScreenVC.LevelStartHandler -= OnLevelStarted;
        var run = LevelLoader.CurrentParameters;
        Debug.Log($"{run.Bundle} {run.LevelIndex}");
        _wasReturnOptionOn = PersistentData.GetInt(ReturnOption, 0) == 1;
        PersistentData.SetInt(ReturnOption, 0);
        AvailableCells = [];
        if (run.Bundle == "s1" && run.LevelIndex <= 5)
            FinishAllTutorButton?.IsActive = true;

        var config = TutorialConfigs.FirstOrDefault(each =>
            each.LevelNum == run.LevelIndex && string.Equals(each.Season, run.Bundle, StringComparison.Ordinal));
        if (config is null || config.Steps.Count == 0)
        {
            _isCompleted = true;
            return;
        }

        _currentConfig = config;
        if (TextParent is not null)
            TutorialLayout.PlaceBox(TextParent, config.Box);
        if (config.HideHideUIButton)
            HideUIButton?.IsActive = false;
        _index = 0;
        _currentStep = config.Steps[0];
        config.StartEvent?.Invoke();
        Debug.Log($"NextStep {_index}");
        _currentStep.Apply(this);
        ShowStepText();
    }

    void Advance()
    {
        HideArrowOnCell();
        _index++;
        if (_currentConfig is not null && _index < _currentConfig.Steps.Count)
        {
            _currentStep?.FinishStep(this);
            _currentStep = _currentConfig.Steps[_index];
            Debug.Log($"NextStep {_index}");
            _currentStep.Apply(this);
            ShowStepText();
        }
        else
        {
            FinishTutor();
            PutToolDown();
            FinishAllTutorButton?.IsActive = false;
        }
    }

    /// <summary>
    /// A lesson that is over leaves no build tool in hand, as the player found the level, or the next tap on the land would lay
    /// or demolish. A plan still being drawn keeps its tool until it is accepted or cancelled.
    /// </summary>
    static void PutToolDown()
    {
        if (Game.Instance is null || Game.Runtime.RailsRuntime.CurrentPath is { Count: > 0 })
            return;
        if (InterfaceVC.CurrentMode(Game.Runtime.InterfaceRuntime) != InterfaceMode.Idle)
            InterfaceVC.SetMode(InterfaceMode.Idle);
    }

    /// <summary>Goes back to the first cell of the stroke that the running cell step belongs to, where a cancelled path starts again.</summary>
    public void RestartStroke()
    {
        if (_currentConfig is null || _isCompleted || _currentStep is not ClickCellStep running)
            return;
        var first = _index - running.StepsIntoStroke;
        if (first == _index)
            return;
        HideArrowOnCell();
        running.FinishStep(this);
        _index = first;
        _currentStep = _currentConfig.Steps[_index];
        Debug.Log($"NextStep {_index}");
        _currentStep.Apply(this);
        ShowStepText();
    }

    void AdvanceOrFinish()
    {
        if (_currentConfig is not null && _index >= _currentConfig.Steps.Count)
            FinishTutor();
        else
            Advance();
    }

    // The step read is the one running once Apply has returned: a step that ends inside its own Apply has moved the lesson on, and
    // the box shows the text of the step that waits. Once the lesson is over the box stays down.
    void ShowStepText()
    {
        if (_isCompleted || _currentStep is not { } step)
        {
            TextParent?.IsActive = false;
            return;
        }

        if (!string.IsNullOrEmpty(step.Key) && TextField is not null)
            TextField.Text = Locale.Translation[Locale.Current][step.Key];
        TextParent?.IsActive = !string.IsNullOrEmpty(step.Text) || !string.IsNullOrEmpty(step.Key);
        NextButton?.IsActive = step is TextStep { WaitsForScene: false };
    }

    // Each step is finished exactly once: a later finish (the scene closing) finds no step left to undo.
    void FinishTutor()
    {
        var step = _currentStep;
        _currentStep = null;
        step?.FinishStep(this);
        _isCompleted = true;
        HideUIButton?.IsActive = true;
        IsDestroyStep = false;
        TextParent?.IsActive = false;
        RemoveCellCollider();
        HideWay();
        MarkArrowed(null);
        Restrictes = Restrictes.None;
        PersistentData.SetInt(ReturnOption, _wasReturnOptionOn ? 1 : 0);
    }
}
