/*
 * Lets the player edit the footprint and placement rules of a custom model, keeps them in
 * StoredSettings, and publishes the model to the workshop. The loaded object is handed in through
 * Model, and UpdatePreview then photographs it and shows its parameters. An edit of a control runs
 * OnParametersChange, which writes the values into the model's LevelObject and shows them again
 * through ShowProperties. Publish is a coroutine: it writes the files, asks the workshop for the
 * update and waits frame by frame until OnPublished sets the shared _published flag and
 * _publishedId. GetParameters and SaveParameters share the same setting keys, which start with
 * "Workshop:" and the model's name.
 */
using System.Globalization;
using Client;
using Client.Runtime;
using Shared.Model;
using Vnd;
using World;

namespace UI.LevelEditor;

/// <summary>
/// The custom-objects mode: for a model from the local models folder, its footprint and placement rules, remembered per model, and
/// its publishing as a workshop item.
/// </summary>
public sealed class LevelEditorWorkshopObjectVC : Component
{
    public const string RootDirectoryKey = "WorkshopObjects:RootDirectory";
    public const string ModelsFolderName = "Models";
    public const float MostTolerance = 0.75f;

    /// <summary>
    /// Gathered by OnTextureLoad and added by Publish to the list of files for the workshop.
    /// </summary>
    readonly List<string> _usedTextures = [];
    string _modelName = "";
    SceneObject? _model;
    /// <summary>
    /// The workshop item of the model, or 0 when it has none. It decides between "Update" and
    /// "Publish" on the button and is passed to the workshop with the update.
    /// </summary>
    ulong _publishedId;
    /// <summary>
    /// Set by OnPublished to end the wait in Publish.
    /// </summary>
    bool _published;

    public required Button WorkshopObjectsMode { get; init; }
    public required SceneObject WorkshopObjectsPanel { get; init; }
    public required TextField RootDirectory { get; init; }
    public required DropDown ModelDropdown { get; init; }
    public required Picture PreviewImage { get; init; }
    public required Button PublishButton { get; init; }
    public required Label PublishButtonLabel { get; init; }
    public required Slider Width { get; init; }
    public required Slider Height { get; init; }
    public required Label WidthValue { get; init; }
    public required Label HeightValue { get; init; }
    public required Toggle FreeRotation { get; init; }
    public required Slider PlacementTolerance { get; init; }
    public required Label PlacementToleranceValue { get; init; }
    public required TextField DestroyFee { get; init; }
    public required Toggle IsPermanent { get; init; }
    public required Toggle DoNotBlockDeletion { get; init; }
    public required SceneObject ParametersPanel { get; init; }
    public required Label PublishResultLabel { get; init; }
    public required SceneObject FreeRotationPanel { get; init; }
    public required SceneObject DestroyPanel { get; init; }
    public required SceneObject DonNotBLockDeletionPanel { get; init; }

    /// <summary>The loaded model, carrying a level object whose parameters are edited here; none until a model is loaded.</summary>
    public SceneObject? Model
    {
        get => _model;
        // Only stores the object. UpdatePreview has to be called afterwards to show its picture
        // and parameters.
        set => _model = value;
    }

    /// <summary>
    /// The folder and the option are joined as they are, so the folder's text must end with a
    /// separator, as the one from DefaultRootDirectory does. With no valid option chosen, the
    /// result is the folder alone.
    /// </summary>
    public string ModelName => RootDirectory.Text + (ModelDropdown.Value >= 0 && ModelDropdown.Value < ModelDropdown.Options.Count ? ModelDropdown.Options[ModelDropdown.Value] : "");

    /// <summary>The models folder: the stored one, else one inside the game's own data folder.</summary>
    public static string DefaultRootDirectory() => Path.Combine(Device.Current.DataFolder, ModelsFolderName) + Path.DirectorySeparatorChar;

    public void OnRuntimeChange()
    {
        // While the editor is folded away, the panel and the mode button are left as they were.
        var mode = Game.Runtime.LevelEditorRuntime.Mode;
        if (mode == LevelEditorStateMode.None)
            return;
        WorkshopObjectsPanel.IsActive = mode == LevelEditorStateMode.WorkshopObjects;
        WorkshopObjectsMode.IsInteractive = mode != LevelEditorStateMode.WorkshopObjects;
    }

    public void OnModelDropdownChange()
    {
        PublishResultLabel.Text = "";
        if (_model is not null)
        {
            // Hidden first, so the old model is out of sight even if its destruction takes effect
            // later.
            _model.IsActive = false;
            _model.Destroy();
            _model = null;
        }

        // With the model gone, this leaves the picture, the parameters and the publish button off
        // until another model is set and shown.
        UpdatePreview();
    }

    public void UpdatePreview()
    {
        var name = ModelName;
        // Everything is switched off first, so the early return without a model leaves a blank,
        // consistent panel.
        PublishButton.IsInteractive = false;
        (PreviewImage.Owner.IsActive, ParametersPanel.IsActive) = (false, false);
        PreviewImage.Texture = null;
        if (_model?.Get<LevelObject>() is not { } levelObject)
            return;

        // The id is kept as text and read as digits only. A missing or unreadable entry gives 0,
        // which makes the button say "Publish".
        _publishedId = ulong.TryParse(StoredSettings.GetString("Workshop:" + name + "/ID", "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
        PreviewImage.Texture = LevelEditorPreviewGenerator.CreateWorkshopItemPreview(_model);
        PublishButton.IsInteractive = true;
        PreviewImage.Owner.IsActive = true;
        ShowProperties(levelObject.Parameters);
        PublishButtonLabel.Text = _publishedId != 0 ? "Update" : "Publish";
    }

    /// <summary>
    /// Writes the controls silently: their Changed events lead to OnParametersChange, which calls
    /// this method again.
    /// </summary>
    public void ShowProperties(LevelObjectParameters p)
    {
        ParametersPanel.IsActive = true;
        Width.SetSilently(p.Width);
        Height.SetSilently(p.Height);
        PlacementTolerance.SetSilently(p.PlacementTolerance);
        FreeRotation.SetSilently(p.FreeRotation);
        DestroyFee.SetSilently(p.DestroyFee.ToString(CultureInfo.InvariantCulture));
        IsPermanent.SetSilently(p.IsPermanent);
        DoNotBlockDeletion.SetSilently(p.DoNotBlockDeletion);
        WidthValue.Text = p.Width.ToString(CultureInfo.InvariantCulture);
        HeightValue.Text = p.Height.ToString(CultureInfo.InvariantCulture);
        PlacementToleranceValue.Text = Percent(p.PlacementTolerance) + "%";
        // Free rotation is offered only for a square footprint. The two panels below exclude each
        // other: a permanent object has no destroy fee to set, and the deletion rule is offered
        // only for a permanent one.
        FreeRotationPanel.IsActive = p.Height == p.Width;
        DestroyPanel.IsActive = !p.IsPermanent;
        DonNotBLockDeletionPanel.IsActive = p.IsPermanent;
    }

    /// <summary>
    /// Halves go to the even number: 0.125 becomes 12.5 and is shown as 12, while 0.75 is shown as
    /// 75.
    /// </summary>
    static string Percent(float tolerance) => ((int)MathF.Round(tolerance * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    public void OnParametersChange()
    {
        if (_model?.Get<LevelObject>() is not { } levelObject)
            return;
        var p = levelObject.Parameters;
        var (width, height) = ((int)MathF.Round(Width.Value, MidpointRounding.ToEven), (int)MathF.Round(Height.Value, MidpointRounding.ToEven));
        // Has to be worked out before the next line overwrites the old footprint.
        var resized = width != p.Width || height != p.Height;
        (p.Width, p.Height) = (width, height);
        // Text that is no whole number counts as 0, and ShowProperties then writes that 0 back
        // into the field.
        p.DestroyFee = int.TryParse(DestroyFee.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fee) ? fee : 0;
        if (width == height)
            p.FreeRotation = FreeRotation.IsOn;
        p.PlacementTolerance = Math.Clamp(PlacementTolerance.Value, 0, MostTolerance);
        (p.IsPermanent, p.DoNotBlockDeletion) = (IsPermanent.IsOn, DoNotBlockDeletion.IsOn);
        PublishButton.IsInteractive = true;
        // Shows the values as they were taken over, so a rounded width or a clamped tolerance
        // appears on the controls at once.
        ShowProperties(p);
        // A model without a box collider is framed by its footprint, so a new size calls for a new
        // picture.
        if (resized)
            UpdatePreview();
    }

    /// <summary>A model's parameters: what is stored for it, else a footprint from its size.</summary>
    public static LevelObjectParameters GetParameters(string modelName, Bounds bounds)
    {
        var key = "Workshop:" + modelName;
        // Rounds a measured side to whole cells with a minimum of one: 0.3 and 1.4 give 1, 2.5
        // gives 2 because halves go to the even number, and 3.5 gives 4.
        int Side(float size) => (int)MathF.Round(size, MidpointRounding.ToEven) is var n && n >= 2 ? n : 1;
        // Each value falls back on its own, so a stored width is kept even when no height is
        // stored. The width is measured along X and the height along Z, as the footprint lies on
        // the ground.
        var p = new LevelObjectParameters
        {
            DestroyFee = StoredSettings.GetInt(key + "/DF", 1000),
            Width = StoredSettings.GetInt(key + "/W", Side(bounds.Size.X)),
            Height = StoredSettings.GetInt(key + "/H", Side(bounds.Size.Z)),
            FreeRotation = StoredSettings.GetInt(key + "/FR") != 0,
            PlacementTolerance = StoredSettings.GetFloat(key + "/PT"),
            IsPermanent = StoredSettings.GetInt(key + "/IP") != 0,
            DoNotBlockDeletion = StoredSettings.GetInt(key + "/DNBD") != 0,
            Type = 0,
        };
        // Free rotation holds only for a square footprint: a stored 1 with 2 by 3 cells comes back
        // as false.
        p.FreeRotation = p.FreeRotation && p.Width == p.Height;
        return p;
    }

    public static void SaveParameters(string modelName, LevelObjectParameters lop)
    {
        var key = "Workshop:" + modelName;
        StoredSettings.SetInt(key + "/DF", lop.DestroyFee);
        StoredSettings.SetInt(key + "/W", lop.Width);
        StoredSettings.SetInt(key + "/H", lop.Height);
        StoredSettings.SetInt(key + "/FR", lop.FreeRotation ? 1 : 0);
        StoredSettings.SetString(key + "/PT", lop.PlacementTolerance.ToString(CultureInfo.InvariantCulture));
        StoredSettings.SetInt(key + "/IP", lop.IsPermanent ? 1 : 0);
        StoredSettings.SetInt(key + "/DNBD", lop.DoNotBlockDeletion ? 1 : 0);
        // Saved once, after the whole set has been written.
        StoredSettings.Save();
    }

    /// <summary>
    /// The text of the workshop item. The type is a fixed word here and does not depend on the
    /// parameters; numbers are written the same way in all languages.
    /// </summary>
    public static string Description(LevelObjectParameters p) => string.Format(
        CultureInfo.InvariantCulture,
        "Type: {0}\nWidth: {1}\nHeight: {2}\nPlacement Tolerance: {3}%\nFree Rotation: {4}\nDestroy Fee: {5}\nIs Permanent: {6}\nDoes Not Block Deletion: {7}\n",
        "Decoration", p.Width, p.Height, Percent(p.PlacementTolerance), p.FreeRotation, p.DestroyFee, p.IsPermanent, p.DoNotBlockDeletion);

    public void OnTextureLoad(string sourcePath) => _usedTextures.Add(sourcePath);

    public void OnPublishButtonClick()
    {
        Run(Publish());
        // Stored at the click, without waiting for the workshop's answer, so the settings are kept
        // even if publishing fails.
        if (_model?.Get<LevelObject>() is { } levelObject)
            SaveParameters(_modelName, levelObject.Parameters);
    }

    IEnumerable<Wait> Publish()
    {
        var workshop = Vendors.Workshop;
        if (_model?.Get<LevelObject>() is not { } levelObject)
            yield break;
        if (!workshop.Available)
        {
            LevelPublisher.ReportUnavailable("The custom object " + _modelName);
            yield break;
        }

        // Cleared before the workshop is asked. If it were cleared after the call, an answer given
        // during the call would be lost and the wait below would not end.
        _published = false;
        PublishButton.IsInteractive = false;
        PublishButtonLabel.Text = "Publishing...";
        // For a model "Models/tree.obj" the folder is "Models", the file "tree.obj" and the
        // parameter file "tree.obj.data", which lies beside the model so that one folder serves
        // the whole item.
        var file = Path.GetFileName(_modelName);
        var folder = Path.GetDirectoryName(_modelName) ?? "";
        try
        {
            if (PreviewImage.Texture is { } preview)
                SafeFile.Write(PublishLevelEditorVC.ScreenshotPath, preview.EncodePng());
            // Must be written before the update is requested, because the file is in the list
            // handed to the workshop.
            SafeFile.Write(_modelName + ".data", System.Text.Encoding.UTF8.GetBytes(levelObject.Parameters.ToString()));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error(error.Message);
            PublishResultLabel.Text = error.Message;
            yield break;
        }

        string[] files = [file, .. _usedTextures, file + ".data"];
        workshop.UpdateItem(_publishedId, folder, files, _modelName, Description(levelObject.Parameters), [WorkshopObjectsFetcher.ObjectTag], OnPublished, true);
        while (!_published)
            yield return Wait.Frame;
        // With an id of 0 there is no item to remember, so an id stored earlier is not
        // overwritten.
        if (_publishedId == 0)
            yield break;

        StoredSettings.SetString("Workshop:" + _modelName + "/ID", _publishedId.ToString(CultureInfo.InvariantCulture));
        StoredSettings.Save();
        OnModelDropdownChange();
        // Set after OnModelDropdownChange, which empties this label.
        PublishResultLabel.Text = "Published";
    }

    /// <summary>
    /// The workshop's answer to the update. It keeps the id and reports an error on the panel and
    /// in the log; the rest of the work is left to Publish, which goes on once the flag is set.
    /// </summary>
    public void OnPublished(ulong id, string? error, bool notFound)
    {
        _published = true;
        _publishedId = id;
        if (error is not null)
        {
            PublishResultLabel.Text = error;
            Log.Error(error);
        }
    }

    protected override void OnWake()
    {
        ModelDropdown.Changed += _ => OnModelDropdownChange();
        foreach (var slider in (Slider[])[Width, Height, PlacementTolerance])
            slider.Changed += _ => OnParametersChange();
        foreach (var toggle in (Toggle[])[FreeRotation, IsPermanent, DoNotBlockDeletion])
            toggle.Changed += _ => OnParametersChange();
        // Uses the end of the edit, because OnParametersChange rewrites the field and would
        // disturb a fee that is still being typed.
        DestroyFee.EditEnded += _ => OnParametersChange();
        PublishButton.Clicked += OnPublishButtonClick;
    }

    protected override void OnEnable()
    {
        Game.Runtime.LevelEditorRuntime.Changed += OnRuntimeChange;
        var root = StoredSettings.GetString(RootDirectoryKey);
        // An empty setting counts as none. The default folder is then used and created, but not
        // written to the settings.
        if (root.Length == 0)
        {
            root = DefaultRootDirectory();
            try
            {
                Directory.CreateDirectory(root);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                // A folder that cannot be made is only logged; its path still goes into the field.
                Log.Info($"The models folder {root} could not be made: {error.Message}");
            }
        }

        RootDirectory.SetSilently(root);
        // ModelName reads the text of RootDirectory, so the folder has to be in the field first.
        _modelName = ModelName;
        PublishButton.IsInteractive = false;
        (PreviewImage.Owner.IsActive, ParametersPanel.IsActive) = (false, false);
    }

    protected override void OnDisable()
    {
        // The runtime is reached through the game, which may already be gone when this component
        // is disabled.
        if (Game.Instance is not null)
            Game.Runtime.LevelEditorRuntime.Changed -= OnRuntimeChange;
        PreviewImage.Texture = null;
    }
}
