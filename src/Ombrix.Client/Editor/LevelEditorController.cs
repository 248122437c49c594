using Brask.Types;
using Shared.Model;
using Client;
using Client.Runtime;
using Echora.Implementation.Model;
using Utilities;

namespace UI.LevelEditor;

/// <summary>
/// The editor's top-level commands: modes and their keys, folding away, the brush size keys, naming, new, save and autosave, undo, test
/// play and the way back from it, opening a stored level, the resize and publish panels, and leaving the editor.
/// </summary>
public sealed class LevelEditorController : Component
{
    public const float AutosaveSeconds = 60;
    const float SavedNoteSeconds = 3;
    // What no file name may hold on some system the level may be carried to.
    const string NameForbidden = "/\\:*?\"<>|";

    bool _creatingLevel;
    float _lastSaveTime;
    bool _started;

    // The level as it was last opened or saved, by which autosave knows whether there is anything to write. It outlives the
    // editor's scene, so that the edits made before a test play are still unsaved when the editor comes back from it.
    static byte[]? savedLevel;

    // Whether the level being edited has a file: one opened from its file or saved. A new, never saved level is not autosaved, so
    // that no file is written that the player never asked for.
    static bool stored;

    // The level stream of the last test play: an editor that starts from it is coming back, and keeps its history and its baseline.
    static Stream? testPlayLevel;

    static LevelEditorController() => ProcessState.OnReset(() => (savedLevel, testPlayLevel, stored) = (null, null, false));

    public required Button CollapseEditor { get; init; }
    public required Button ExpandEditor { get; init; }
    public required Button ChangeLevelMode { get; init; }
    public required Button SetLevelMode { get; init; }
    public required Button PaintMode { get; init; }
    public required Button ObjectsMode { get; init; }
    public required Button WorkshopObjectsMode { get; init; }
    public required Button RailsMode { get; init; }
    public required Button SettingsMode { get; init; }
    public required SceneObject LevelNamePanel { get; init; }
    public required TextField LevelNameInputField { get; init; }
    public required SceneObject SavedNotification { get; init; }
    public required SceneObject ResizeLevelEditorVC { get; init; }
    public required SceneObject PublishLevelEditorVC { get; init; }
    public required Button UndoButton { get; init; }

    /// <summary>The last mode chosen with a button; an opened level, or one back from a test play, opens in it.</summary>
    public static LevelEditorStateMode LastMode
    {
        get => Game.LastEditorMode;
        set => Game.LastEditorMode = value;
    }

    /// <summary>A text field has the keyboard, so keys that would edit the level are typing instead.</summary>
    public static bool FocusGrabbed { get; set; }

    /// <summary>Raised with a message when a save or an opening could not be done; the level stays as it was.</summary>
    public static event Action<string>? Refused;

    static LevelEditorRuntime Runtime => Game.Runtime.LevelEditorRuntime;

    public void OnModeChane(Button button)
    {
        LevelEditorStateMode? chosen =
            button == ChangeLevelMode ? LevelEditorStateMode.ChangeLevel
            : button == SetLevelMode ? LevelEditorStateMode.SetLevel
            : button == PaintMode ? LevelEditorStateMode.Paint
            : button == ObjectsMode ? LevelEditorStateMode.Objects
            : button == WorkshopObjectsMode ? LevelEditorStateMode.WorkshopObjects
            : button == RailsMode ? LevelEditorStateMode.Rails
            : button == SettingsMode ? LevelEditorStateMode.Settings
            : button == CollapseEditor ? LevelEditorStateMode.None
            : button == ExpandEditor ? LastMode
            : null;
        if (chosen is not { } mode)
            return;
        if (mode != LevelEditorStateMode.None)
            LastMode = mode;
        Runtime.Mode = mode;
        Runtime.NotifyChanged();
    }

    public void OnNewClick()
    {
        _creatingLevel = true;
        LevelNameInputField.Text = "";
        LevelNamePanel.IsActive = true;
    }

    public void OnSaveAsClick()
    {
        LevelNameInputField.Text = Game.Model.GeneralModel.LevelName.V ?? "";
        _creatingLevel = false;
        LevelNamePanel.IsActive = true;
    }

    public void OnCancelLevelName() => LevelNamePanel.IsActive = false;

    /// <summary>
    /// The name as one file in the editor's folder: every letter of any script is kept; what no file name may hold is left out, and so
    /// are spaces and dots at its ends, which would hide the file or be lost by some systems.
    /// </summary>
    public static string FilterName(string typed)
    {
        var kept = new string([.. typed.Where(letter => !IsForbidden(letter))]).Trim('.', ' ');
        return kept.Length > MostNameLetters ? kept[..MostNameLetters].TrimEnd('.', ' ') : kept;
    }

    /// <summary>The characters of a typed name that <see cref="FilterName"/> leaves out wherever they stand, each once.</summary>
    public static string DroppedLetters(string typed) => new([.. typed.Where(IsForbidden).Distinct()]);

    // Room in a file name of 255 bytes for the extension and for letters of three bytes each.
    const int MostNameLetters = 80;

    static bool IsForbidden(char letter) => char.IsControl(letter) || NameForbidden.Contains(letter);

    static string Quoted(string letters) =>
        string.Join(" ", letters.Select(letter => char.IsControl(letter) ? $"U+{(int)letter:X4}" : $"\"{letter}\""));

    public void OnOkLevelName()
    {
        var typed = LevelNameInputField.Text;
        var name = FilterName(typed);
        if (name != typed.Trim())
        {
            // The player sees the name the file will have before it is used.
            LevelNameInputField.Text = name;
            Note(DroppedLetters(typed) is { Length: > 0 } dropped
                ? $"A file name cannot hold {Quoted(dropped)}, so they are left out; press OK to save as \"{name}\"."
                : $"A file name cannot begin or end with a dot or run that long; press OK to save as \"{name}\".");
            return;
        }

        if (name.Length == 0)
            return;

        LevelNamePanel.IsActive = false;
        if (_creatingLevel)
        {
            // Undo must not bring back the level that New replaced.
            KxClient.Undo.Clear();
            Game.Controller!.Model = ModelSerializer.Create(name);
            Game.Runtime.LevelEditorRuntime.SelectedLevelObject = null;
            Game.Runtime.LevelEditorRuntime.NotifyChanged();
        }
        else
        {
            Game.Edit(Game.Model, () =>
            {
                Game.Model.GeneralModel.LevelName.V = name;
                Game.Model.GeneralModel.PublishedFileId.V = 0;
            });
            Game.Controller!.SendModelChange();
            // The file bar shows the new name at once, not at the next change of mode.
            Game.Runtime.LevelEditorRuntime.NotifyChanged();
        }

        OnSaveClick();
    }

    public void OnSaveClick()
    {
        var name = Game.Model.GeneralModel.LevelName.V;
        if (string.IsNullOrEmpty(name))
        {
            OnSaveAsClick();
            LevelNameInputField.Text = "";
            return;
        }

        _lastSaveTime = Clock.RealNow;
        if (FilterName(name) != name)
        {
            Refuse($"The name \"{name}\" cannot be a file name; choose another one.");
            OnSaveAsClick();
            LevelNameInputField.Text = FilterName(name);
            return;
        }

        try
        {
            Game.Save();
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is ArgumentException)
        {
            Refuse($"The level \"{name}\" could not be saved: {error.Message}");
            return;
        }

        savedLevel = ModelStream.ToBytes(Game.Model);
        stored = true;
        Run(ShowSavedNotification());
    }

    public IEnumerable<Wait> ShowSavedNotification()
    {
        SavedNotification.IsActive = true;
        yield return Wait.RealSeconds(SavedNoteSeconds);
        SavedNotification.IsActive = false;
    }

    public void OnUndoButtonClick() => RestoreLastSnapshot();

    /// <summary>Goes back to the level as it was before the last action. The level keeps the name it has now, so that an undo after a
    /// New or a Save As never writes over the file of the other name.</summary>
    public static void RestoreLastSnapshot()
    {
        if (KxClient.Undo.Last is not { } last)
            return;
        KxClient.Undo.RemoveLast();

        var snapshot = ModelStream.Read(last.Value, static reader => new KxModel(reader));
        var general = Game.Model.GeneralModel;
        var (name, item, author) = (general.LevelName.V, general.PublishedFileId.V, general.AuthorUserId.V);
        snapshot.GeneralModel.LevelName.V = name;
        snapshot.GeneralModel.PublishedFileId.V = item;
        snapshot.GeneralModel.AuthorUserId.V = author;
        Game.Edit(Game.Model, () => Game.Model.Set(snapshot));
        Game.Controller!.SendModelChange();
    }

    public void OnPlayClick() => SwitchToRuntime();

    public static void SwitchToRuntime()
    {
        var stream = new MemoryStream();
        ModelSerializer.Serialize(stream, Game.Model);
        stream.Position = 0;
        testPlayLevel = stream;
        LevelLoader.LoadGame(new GameRunParameters { IsEditor = true, IsPreview = true, SavedLevel = stream });
    }

    public static void SwitchToEditor() =>
        LevelLoader.LoadGame(new GameRunParameters { IsEditor = true, SavedLevel = LevelLoader.CurrentParameters.SavedLevel });

    /// <summary>Opens a stored level. One that is missing or damaged is refused with a message, and the level being edited stays.</summary>
    public static void OpenLevel(string name)
    {
        byte[] bytes;
        try
        {
            using var stream = ModelSerializer.OpenStream(name);
            if (stream is null)
            {
                Refuse($"The level \"{name}\" is no longer there.");
                return;
            }

            bytes = ((MemoryStream)stream).ToArray();
            ModelSerializer.Load(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or ArgumentException || SafeFile.IsFileError(error))
        {
            Refuse($"The level \"{name}\" cannot be opened: {error.Message}");
            return;
        }

        KxClient.Undo.Clear();
        LevelLoader.LoadGame(new GameRunParameters { IsEditor = true, SavedLevel = new MemoryStream(bytes, writable: false) });
    }

    public void OnOpenClick()
    {
        Runtime.Mode = LevelEditorStateMode.OpenLevel;
        Runtime.NotifyChanged();
    }

    public void OnResizeClick()
    {
        ResizeLevelEditorVC.IsActive = false;
        ResizeLevelEditorVC.IsActive = true;
    }

    public void OnPublishLevelClick()
    {
        PublishLevelEditorVC.IsActive = false;
        PublishLevelEditorVC.IsActive = true;
    }

    public void OnQuitClick()
    {
        LevelEditorPreviewGenerator.Previews.Clear();
        LevelLoader.LoadWorkshop();
    }

    protected override void OnWake()
    {
        foreach (var button in (Button[])[CollapseEditor, ExpandEditor, ChangeLevelMode, SetLevelMode, PaintMode, ObjectsMode, WorkshopObjectsMode, RailsMode, SettingsMode])
            button.Clicked += () => OnModeChane(button);
        UndoButton.Clicked += OnUndoButtonClick;
    }

    protected override void OnFrame()
    {
        if (!_started)
        {
            _started = true;
            _lastSaveTime = Clock.RealNow;
            // A new or opened level starts a history of its own; one back from its test play goes on with the one it had.
            var backFromTestPlay = testPlayLevel is not null && LevelLoader.CurrentParameters.SavedLevel == testPlayLevel;
            if (!backFromTestPlay || savedLevel is null)
            {
                KxClient.Undo.Clear();
                savedLevel = ModelStream.ToBytes(Game.Model);
                stored = LevelLoader.CurrentParameters.SavedLevel is not null;
            }
        }

        UpdateInput();
        FocusGrabbed = TextField.AnyFocused;
        UndoButton.IsInteractive = KxClient.Undo.Count > 0;
        Autosave();
    }

    // Only a level with a file is kept up to date, and only when it has changed since it was opened or saved, so a fresh editor
    // neither leaves an "Untitled" file of its own nor replaces an earlier one.
    void Autosave()
    {
        var name = Game.Model.GeneralModel.LevelName.V;
        if (!stored || string.IsNullOrEmpty(name) || Clock.RealNow <= _lastSaveTime + AutosaveSeconds)
            return;
        if (savedLevel is not null && ModelStream.ToBytes(Game.Model).AsSpan().SequenceEqual(savedLevel))
        {
            _lastSaveTime = Clock.RealNow;
            return;
        }

        OnSaveClick();
    }

    void UpdateInput()
    {
        var runtime = Runtime;
        var fired = false;
        foreach (var (name, key, mode) in ModeKeys)
        {
            if (InputManager.GetKeyUp(name, key, Key.None))
                (runtime.Mode, fired) = (mode, true);
        }

        if (runtime.Mode != LevelEditorStateMode.None)
        {
            if (InputManager.GetKeyUp("Editor_BrushIncrease", Key.RightBracket, Key.None))
                (runtime.BrushSize, fired) = (Math.Min(runtime.BrushSize + 1, LevelEditorRuntime.MaxBrushSize), true);
            else if (InputManager.GetKeyUp("Editor_BrushDecrease", Key.LeftBracket, Key.None))
                (runtime.BrushSize, fired) = (Math.Max(runtime.BrushSize - 1, LevelEditorRuntime.MinBrushSize), true);

            if (Controls.WasReleased(Key.Escape))
            {
                runtime.PlacingLevelObject = null;
                runtime.SelectedLevelObject = null;
                runtime.NotifyChanged();
                return;
            }
        }

        if (fired)
            runtime.NotifyChanged();
    }

    static readonly (string Name, Key Key, LevelEditorStateMode Mode)[] ModeKeys =
    [
        ("Editor_Hide", Key.F12, LevelEditorStateMode.None),
        ("Editor_ChangeLevel", Key.F1, LevelEditorStateMode.ChangeLevel),
        ("Editor_SetLevel", Key.F2, LevelEditorStateMode.SetLevel),
        ("Editor_Paint", Key.F3, LevelEditorStateMode.Paint),
        ("Editor_Rails", Key.F4, LevelEditorStateMode.Rails),
        ("Editor_Objects", Key.F5, LevelEditorStateMode.Objects),
        ("Editor_WorkshopObjects", Key.F6, LevelEditorStateMode.WorkshopObjects),
        ("Editor_Settings", Key.F7, LevelEditorStateMode.Settings),
    ];

    /// <summary>Text typed into one of the editor's number fields that it cannot take. Nothing is sent and the field keeps the text;
    /// the log keeps the reason as a warning, since a slip of typing is the player's and no fault of the game.</summary>
    public static void RefuseTyping(string reason) => Log.Warning(reason);

    // A slip of the player's that the editor mends and says so; no fault of the game.
    static void Note(string message)
    {
        Log.Warning(message);
        CommomTipLayout.Ensure().Toast(message);
    }

    static void Refuse(string message)
    {
        Log.Error(message);
        Refused?.Invoke(message);
        CommomTipLayout.Ensure().Toast(message);
    }
}
