/*
 * Runs the publish dialog as a sequence spread over frames. A click stores the title and
 * description in the level model, then a coroutine hides the editor canvas, writes a PNG of the
 * screen and hands over to LevelPublisher. From there it waits on a flag that the result handler
 * sets. Last, it drops its subscription, closes the window and calls the controller's save, by
 * which time a successful result has already put the new id in the model.
 */
using Client;
using SkiaSharp;
using Vnd;

namespace UI.LevelEditor;

/// <summary>The small window that publishes the level: its title and description, a picture of its start view, and the item's id.</summary>
public sealed class PublishLevelEditorVC : Component
{
    public const string ScreenshotName = "screenshot.png";

    /// <summary>
    /// Links the result handler to the waiting coroutine. It is cleared at the start of each run,
    /// as a value left over from an earlier publish would end the wait at once.
    /// </summary>
    bool _published;

    public required TextField Title { get; init; }
    public required TextField Description { get; init; }
    public required SceneObject Loader { get; init; }
    public required LevelEditorController Controller { get; init; }
    public required Label PublishPanelButtonText { get; init; }
    public required Button PublishButton { get; init; }
    public required Button CancelButton { get; init; }

    /// <summary>Hidden while the picture is taken, so the level shows alone.</summary>
    public required SceneObject LevelEdtitorCanvas { get; init; }

    public static string ScreenshotPath => Path.Combine(Device.Current.CacheFolder, ScreenshotName);

    public void OnCancelClick() => Owner.IsActive = false;

    public void OnPublishClick()
    {
        if (!Vendors.Workshop.Available)
        {
            LevelPublisher.ReportUnavailable("The level");
            return;
        }

        Loader.IsActive = true;
        // Stored before the title is checked, so an emptied title reaches the model too; OnEnable
        // then offers the level's name instead.
        Game.Edit(Game.Model, () =>
        {
            Game.Model.GeneralModel.Title.V = Title.Text;
            Game.Model.GeneralModel.Description.V = Description.Text;
        });

        // Nothing is published without a title, so nothing is waited for either.
        if (string.IsNullOrEmpty(Title.Text))
        {
            Loader.IsActive = false;
            return;
        }

        Game.Instance!.Run(TakeScreenshotAndPublish());
    }

    public void OnPublished(ulong id, string? error)
    {
        // Set before the id is looked at, so a failure also ends the coroutine's wait; otherwise
        // the loader would keep turning.
        _published = true;
        if (id == 0)
        {
            Log.Error($"The level could not be published: {error}");
            return;
        }

        Game.Edit(Game.Model, () =>
        {
            Game.Model.GeneralModel.PublishedFileId.V = id;
            Game.Model.GeneralModel.AuthorUserId.V = Vendors.Workshop.CurrentUserId;
        });
    }

    IEnumerable<Wait> TakeScreenshotAndPublish()
    {
        _published = false;
        LevelEdtitorCanvas.IsActive = false;
        // Lets a frame pass with the canvas off, so the editor is gone from the screen before the
        // shot.
        yield return Wait.Frame;

        var camera = Game.Camera;
        // Null when there is no camera, in which case the restoring step below is skipped.
        var remembered = camera?.Owner.Position;
        yield return Wait.EndOfFrame;

        var written = TryWriteScreenshot();
        LevelEdtitorCanvas.IsActive = true;
        // Switched on again because OnEnable turns the loader off, should showing the canvas
        // enable this component anew.
        Loader.IsActive = true;
        if (camera is not null && remembered is { } position)
            camera.Owner.Position = position;
        if (!written)
        {
            Loader.IsActive = false;
            yield break;
        }

        yield return Wait.Frame;

        // Subscribed before the call, so a result raised during Publish itself is not missed.
        LevelPublisher.PublishResult += OnPublished;
        LevelPublisher.Publish(false);
        while (!_published)
            yield return Wait.Frame;

        LevelPublisher.PublishResult -= OnPublished;
        Loader.IsActive = false;
        OnCancelClick();
        Controller.OnSaveClick();
    }

    /// <summary>The whole screen, stretched to the workshop's picture size.</summary>
    static bool TryWriteScreenshot()
    {
        try
        {
            using var shot = Device.Current.Screenshot().Image;
            var info = new SKImageInfo(LevelEditorPreviewGenerator.WorkshopPreviewWidth, LevelEditorPreviewGenerator.WorkshopPreviewHeight);
            using var surface = SKSurface.Create(info);
            using var paint = new SKPaint();
            surface.Canvas.DrawImage(shot, new SKRect(0, 0, info.Width, info.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
            using var picture = surface.Snapshot();
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            SafeFile.Write(ScreenshotPath, png.ToArray());
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // Only file errors become a false result; any other exception leaves the method.
            Log.Error($"The level's picture could not be written: {error.Message}");
            return false;
        }
    }

    protected override void OnWake()
    {
        PublishButton.Clicked += OnPublishClick;
        CancelButton.Clicked += OnCancelClick;
    }

    protected override void OnEnable()
    {
        var general = Game.Model.GeneralModel;
        Title.SetSilently(string.IsNullOrEmpty(general.Title.V) ? general.LevelName.V : general.Title.V);
        Description.SetSilently(general.Description.V);
        Loader.IsActive = false;
        // An id of 0 means not yet published, the same reading OnPublished gives it.
        PublishPanelButtonText.Text = general.PublishedFileId.V != 0 ? "Update" : "Publish";
    }
}
