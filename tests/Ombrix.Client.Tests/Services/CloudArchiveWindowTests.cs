/*
 * Operates the cloud archive window as a player would, through clicks, and checks its figures,
 * dialogs, toasts and loading tip. The constructor logs in and puts the built window on a canvas;
 * each test prepares local and cloud progress first and then activates the window, which starts
 * its loading. Its content appears only when both the automatic and the manual slot are known, so
 * Open waits for that. The expected counts rest on a win being worth its time stars plus one.
 */
using Client;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Services;

public sealed class CloudArchiveWindowTests : IDisposable
{
    readonly ServiceGame game = new();
    readonly CloudArchiveVC window;

    public CloudArchiveWindowTests()
    {
        // Login comes before the window is built, because the archives it shows belong to the
        // account.
        game.Login();
        window = CloudArchiveLayout.Template.Build().Require<CloudArchiveVC>();
        new SceneObject("Menu").With(new Canvas()).Containing(window.Owner).Spawn();
    }

    HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheWindowShowsTheLocalProgressAndBothSlotsOnceTheyAreLoaded()
    {
        ServiceGame.Win(0, timeStars: 3);
        Upload(CloudArchiveManager.AutoSlot);

        Open();
        Assert.Equal(("4", "4"), (window.LocalStarCnt.Text, window.AutoCloudStarCnt.Text));
        Assert.True(Host.IsShown("Auto/Figures"));
        // Only the automatic slot was filled, so the manual one has to show its empty state
        // instead of figures.
        Assert.True(Host.IsShown("Manual/NoArchive"));
        Assert.Empty(Host.TextFaults());
        // A picture is saved only when the variable names a folder; ordinary runs write nothing.
        if (Environment.GetEnvironmentVariable("OMBRIX_PICTURES") is { Length: > 0 } folder)
            Host.SaveScreenshot(Path.Combine(folder, "cloud-archive.png"));
    }

    [Fact]
    public void AnUploadToAnEmptySlotAsksNothingAndShowsTheLocalStars()
    {
        ServiceGame.Win(0, timeStars: 2);
        Open();

        Host.Click("Local/上传");
        Host.StepUntil(() => !game.Overlay.SmallLoadingTip.IsActive);

        Assert.Equal(Localized.Localize("CommonTip_UploadSuccess"), game.LastToast);
        // The upload button writes to the manual slot: a win with 2 time stars counts 3, and the
        // same number now stands on the cloud side.
        Assert.Equal("3", window.ManualCloudStarCnt.Text);
        Assert.True(Host.IsShown("Manual/Figures"));
    }

    [Fact]
    public void AnUploadOverAnArchiveThatIsAheadAsksFirst()
    {
        ServiceGame.Win(0, timeStars: 3);
        ServiceGame.Win(1, timeStars: 3);
        Upload(CloudArchiveManager.ManualSlot);
        // The cloud holds two wins of 4 stars, 8 in all, while the new local progress has only 2.
        // That makes the archive the one ahead and calls for the question.
        SavedData.Reset();
        ServiceGame.Win(0, timeStars: 1);
        Open();

        Host.Click("Local/上传");
        Host.Step();
        Assert.True(Host.IsShown("CommonDialog"));
        Assert.Equal(Localized.Localize("CommonTip_CloudArchive_ReplaceCloud"), game.Overlay.Dialog.ContentTxt.Text);
        Host.Click("CommonDialog/Cancel");
        Host.Step(3);
        // The unchanged 8 shows that cancelling left the archive alone.
        Assert.Equal("8", window.ManualCloudStarCnt.Text);
    }

    [Fact]
    public void ARestoreReplacesTheLocalProgressAndStampsItsTime()
    {
        ServiceGame.Win(0, timeStars: 3);
        Upload(CloudArchiveManager.ManualSlot);
        SavedData.Reset();
        // Moves the clock two minutes on after the upload, so that the time of the restore differs
        // from the time of the archive.
        Host.Device.StartedAt += TimeSpan.FromMinutes(2);
        Open();
        Assert.Equal("0", window.LocalStarCnt.Text);

        Host.Click("Manual/恢复");
        Host.Click("CommonDialog/OK");
        Host.StepUntil(() => !game.Overlay.SmallLoadingTip.IsActive);

        Assert.Equal(Localized.Localize("CommonTip_DownloadSuccess"), game.LastToast);
        Assert.Equal(("4", 4), (window.LocalStarCnt.Text, ServiceGame.Stars()));
        Assert.Equal(TimeUtility.Format(TimeUtility.Now), window.LocalSaveTime.Text);
    }

    [Fact]
    public void RestoringAnEmptySlotOnlySaysThatItIsEmpty()
    {
        Open();
        // The toast is there without a further step, since an empty slot needs neither a question
        // nor a request.
        Host.Click("Auto/恢复");

        Assert.Equal(Localized.Localize("CommonTip_CloudArchive_NoCloudData"), game.LastToast);
        Assert.False(Host.IsShown("CommonDialog"));
    }

    [Fact]
    public void ALoadingFailureOffersARetryAndClosingTakesTheTipAlong()
    {
        var web = new ScriptedWeb();
        web.Script = call => call.Url.Contains("/get") ? ScriptedWeb.Reply("<html>") : null;
        // Activates the window directly, because Open waits for the content, which does not appear
        // while the listing fails.
        window.Owner.IsActive = true;
        Host.StepUntil(() => Host.IsShown("CommonDialog"));
        Assert.Contains(Localized.Localize("CommonTip_Retry"), Host.ShownTexts());

        // From here on the calls get their usual answers, so the retry succeeds.
        web.Script = _ => null;
        Host.Click("CommonDialog/OK");
        Host.StepUntil(() => window.Content.IsActive);

        // Closing, reopening and closing again without a step in between leaves a loading just
        // begun; its tip must go with the window.
        window.Owner.IsActive = false;
        window.Owner.IsActive = true;
        window.Owner.IsActive = false;
        Host.Step();
        Assert.False(game.Overlay.SmallLoadingTip.IsActive);
    }

    [Fact]
    public void AWindowOpenedDuringTheAutomaticUploadWaitsForIt()
    {
        var held = new TaskCompletionSource<WebAnswer>();
        var web = new ScriptedWeb();
        // Holds the upload only until it has been answered, so any later upload gets its usual
        // reply.
        web.Script = call => call.Url.Contains("/upload") && !held.Task.IsCompleted ? held.Task : null;
        ServiceGame.Win(0, timeStars: 1);
        CloudArchiveManager.Instance.UploadArchive(SavedData.LocalStr(), CloudArchiveManager.AutoSlot, null);

        window.Owner.IsActive = true;
        Host.Step(10);
        // Ten frames without a listing show that the window waits for the running upload; listing
        // earlier could show the slot's old content.
        Assert.DoesNotContain(web.Calls, call => call.Url.Contains("/get"));
        Assert.True(game.Overlay.SmallLoadingTip.IsActive);

        held.SetResult(WebAnswer.Ok("""{"errCode":1}"""));
        Host.StepUntil(() => window.Content.IsActive);
        Assert.False(game.Overlay.SmallLoadingTip.IsActive);
    }

    /// <summary>
    /// Works only where loading succeeds, since the content stays inactive otherwise.
    /// </summary>
    void Open()
    {
        window.Owner.IsActive = true;
        Host.StepUntil(() => window.Content.IsActive);
        Host.Step();
    }

    /// <summary>
    /// Fills a slot from the current local progress without the window, and fails the test if the
    /// upload does.
    /// </summary>
    void Upload(string slot)
    {
        bool? done = null;
        CloudArchiveManager.Instance.UploadArchive(SavedData.LocalStr(), slot, ok => done = ok);
        Host.StepUntil(() => done is not null);
        Assert.True(done);
    }
}
