using Client;
using Client.Runtime;
using Ombrix.Testing;
using Shared.Model;
using UI.LevelEditor;

namespace Ombrix.Client.Tests.Editor;

/// <summary>A level opened in the editor on a headless host, entered as the editor enters it: with its level stream.</summary>
sealed class EditedLevel : IDisposable
{
    EditedLevel(PlayedLevel played) => Played = played;

    public PlayedLevel Played { get; }
    public HeadlessHost Host => Played.Host;
    public KxModel Model => Game.Model;
    public LevelEditorRuntime Runtime => Game.Runtime.LevelEditorRuntime;
    public LevelEditorController Controller => Scenes.Find<LevelEditorController>() ?? throw new InvalidOperationException("The editor is not open.");

    /// <summary>A fresh editor has no level stream, and its level is a new one named "Untitled".</summary>
    public static EditedLevel Open(LevelBuilder? level = null, bool fresh = false)
    {
        level ??= new LevelBuilder();
        if (fresh)
            level.Model.GeneralModel.LevelName.V = "Untitled";
        var bytes = level.ToBytes();
        var run = new GameRunParameters { IsEditor = true, SavedLevel = fresh ? null : new MemoryStream(bytes) };
        var played = PlayedLevel.Start(bytes, run);
        played.Host.StepUntil(() => Scenes.Find<LevelEditorView>() is not null);
        played.Host.Step(2);
        return new EditedLevel(played);
    }

    public void Mode(LevelEditorStateMode mode)
    {
        Runtime.Mode = mode;
        Runtime.NotifyChanged();
        Host.Step();
    }

    /// <summary>Changes the model directly, as the editor's own bookkeeping does, and shows the change.</summary>
    public void Edit(Action<KxModel> edit)
    {
        Model.BeginUpdate();
        edit(Model);
        Model.EndUpdate();
        Game.Controller!.SendModelChange();
    }

    public void Dispose() => Played.Dispose();
}
