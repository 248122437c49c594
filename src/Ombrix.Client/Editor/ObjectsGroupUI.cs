/*
 * Shows groups of placeable templates and lets the user pick one. A click on a group's header
 * opens it and starts a routine that loads workshop items where needed, waits for the pictures and
 * then fills the group with pooled tiles; closing or disabling gives the tiles back. The pending
 * flag blocks clicks while that routine runs. Pressing a tile writes the chosen template to the
 * level editor's runtime state and announces the change.
 */
using Shared.Actions.LevelEditor;
using Shared.Actions;
using Echora;
using Brask.Scene.Pooling;
using Prefabs;
using Brask.Types;
using Shared.Model;
using Client;
using World;
using Vnd.Workshop;

namespace UI.LevelEditor;

/// <summary>One collapsible group of the palette. Opening it makes the pictures it lacks and fills its tiles.</summary>
public sealed class ObjectsGroupUI : Component
{
    /// <summary>
    /// The running fill routine, held for groups with and without an author so that OnDisable can
    /// stop it.
    /// </summary>
    Routine? _authorPending;
    /// <summary>
    /// Set only while the pictures are being made, so that OnDisable can dispose of an interrupted
    /// batch.
    /// </summary>
    LevelEditorPreviewGenerator.PreviewBatch? _batch;
    IWorkshopAuthor? _authorId;

    public required Label HeaderLabel { get; init; }
    public required SceneObject PendingIndicator { get; init; }
    public required SceneObject Content { get; init; }
    public required Button Header { get; init; }

    /// <summary>The tile that the group fills itself with, from its pool.</summary>
    public required Template<ObjectPreviewUI> TileTemplate { get; init; }

    public IReadOnlyList<Template<LevelObject>> LevelObjects { get; set; } = [];

    public string Label
    {
        get => HeaderLabel.Text;
        set => HeaderLabel.Text = value;
    }

    /// <summary>
    /// The label shows "?" until the name arrives through the callback. Null leaves the label as it
    /// was.
    /// </summary>
    public IWorkshopAuthor? AuthorId
    {
        get => _authorId;
        set
        {
            _authorId = value;
            if (value is null)
                return;
            Label = "?";
            value.GetName(name => Label = name);
        }
    }

    public bool IsPending
    {
        get => PendingIndicator.IsActive;
        set => PendingIndicator.IsActive = value;
    }

    /// <summary>
    /// Marks the tiles present now; tiles made later start unselected.
    /// </summary>
    public string SelectedLevelObjectPrototypeId
    {
        set
        {
            foreach (var child in Content.Children)
            {
                if (child.Get<ObjectPreviewUI>() is { } tile)
                    tile.Selected = tile.Id == value;
            }
        }
    }

    public IEnumerable<ObjectPreviewUI> Tiles => Content.Children.Select(child => child.Get<ObjectPreviewUI>()).OfType<ObjectPreviewUI>();

    /// <summary>
    /// A click while filling is ignored, since a second routine would add the tiles again. Tiles
    /// are removed on opening too, so that filling starts from none.
    /// </summary>
    public void OnClick()
    {
        if (IsPending)
            return;
        Content.IsActive = !Content.IsActive;
        RemoveChildren();
        if (Content.IsActive)
            _authorPending = Run(FillPreviews());
    }

    public void RemoveChildren()
    {
        // Runs backwards so that removing a tile does not shift those still to be visited.
        // Children that are not tiles stay.
        for (var i = Content.Children.Count - 1; i >= 0; i--)
        {
            if (Content.Children[i].Get<ObjectPreviewUI>() is not null)
                Pool.Destroy(Content.Children[i]);
        }
    }

    /// <summary>
    /// Spread over several frames; the tiles appear together after the last picture is done.
    /// </summary>
    IEnumerable<Wait> FillPreviews()
    {
        IsPending = true;
        if (_authorId is not null)
        {
            var workshop = LevelObjects.Select(template => template.Sample).OfType<WorkshopLevelObject>().ToList();
            // Looks again each frame until all items are loaded, and starts only those that are
            // neither loaded nor already loading.
            while (workshop.Any(item => !item.Loaded))
            {
                foreach (var item in workshop.Where(item => !item.Loaded && !item.Pending))
                    item.Load();
                yield return Wait.Frame;
            }
        }

        // Stored before the wait, because the group can be disabled in the middle of it.
        _batch = LevelEditorPreviewGenerator.GeneratePreviews(LevelObjects);
        yield return Wait.For(_batch.Steps());
        _batch = null;

        foreach (var template in LevelObjects.Where(template => !template.Sample.Parameters.Internal))
        {
            var tile = Pool.Instantiate(TileTemplate);
            var id = template.Sample.PrefabId;
            // A template without a picture gets a null image but still has its tile.
            tile.Image = LevelEditorPreviewGenerator.Previews.GetValueOrDefault(id);
            tile.Id = id;
            tile.Label = template.Prototype.Name.Replace('_', ' ');
            tile.Owner.SetParent(Content, keepWorldPlacement: false);
            tile.Owner.IsActive = true;
        }

        IsPending = false;
    }

    protected override void OnWake() => Header.Clicked += OnClick;

    // A group that closes halfway through its pictures still gives the scene its lights back, and does not stay pending.
    protected override void OnDisable()
    {
        // The routine is stopped before its batch is disposed of, so that it cannot carry on with
        // it.
        _authorPending?.Stop();
        _authorPending = null;
        _batch?.Dispose();
        _batch = null;
        IsPending = false;
        RemoveChildren();
    }
}

/// <summary>One tile of the palette: a template's picture and name. Pressing it chooses the template for placing, or drops the choice.</summary>
public sealed class ObjectPreviewUI : Component, IPressHandler
{
    public required Picture PictureView { get; init; }
    public required Label NameLabel { get; init; }
    public required SceneObject Selection { get; init; }

    public string Id { get; set; } = "";

    public bool Selected
    {
        get => Selection.IsActive;
        set
        {
            if (Selection.IsActive != value)
                Selection.IsActive = value;
        }
    }

    public Texture? Image
    {
        get => PictureView.Texture;
        set => PictureView.Texture = value;
    }

    public string Label
    {
        get => NameLabel.Text;
        set => NameLabel.Text = value;
    }

    /// <summary>
    /// Pressing the selected tile looks up no template, so the null that follows clears the choice.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;
        var runtime = Game.Runtime.LevelEditorRuntime;
        var template = Selected ? null : Game.Prefabs.FindLevelObject(Id);
        // Workshop templates also enter their parameters in the running configuration, under their
        // prefab id, before they are offered for placing.
        if (template?.Sample is WorkshopLevelObject workshop && Game.Controller is { } controller)
            controller.Configuration.LevelObjectParameters[workshop.PrefabId] = workshop.Parameters;
        runtime.PlacingLevelObject = template?.Sample;
        // Placing and selecting exclude each other. Listeners are told last, when both values are
        // set.
        runtime.SelectedLevelObject = null;
        runtime.NotifyChanged();
    }

    /// <summary>
    /// The choice is made on the press, so the release has nothing to do.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>
    /// A pooled tile can come back still marked from its earlier use.
    /// </summary>
    protected override void OnEnable() => Selected = false;
}
