/*
 * Drives the cloud archive window against a test service whose stored archive is damaged behind
 * its back. The constructor logs in and puts the window into a menu scene, and the test then wins
 * a level, uploads it to both slots and overwrites one of them in the service's store. Opening the
 * window loads the list, and clicks on each slot show what may still be restored. Replies arrive
 * while the host steps, so each request is followed by stepping until its result shows.
 */
using Client;
using Ombrix.Client.Tests.Services;
using UI;

namespace Ombrix.Client.Tests.Robustness;

/// <summary>
/// A cloud slot whose archive is damaged on the server: the window says so in that slot's row, refuses to restore it, and the other
/// slot loads and restores as ever. Asking again could not mend it, so it is not taken for a failed connection.
/// </summary>
public sealed class DamagedCloudSlotTests : IDisposable
{
    readonly ServiceGame game = new();
    readonly CloudArchiveVC window;
    readonly string uid;

    public DamagedCloudSlotTests()
    {
        uid = game.Login();
        window = CloudArchiveLayout.Template.Build().Require<CloudArchiveVC>();
        new SceneObject("Menu").With(new Canvas()).Containing(window.Owner).Spawn();
    }

    HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Damages() => ["empty", "too large", "no progress"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_slot_is_shown_as_damaged_and_the_other_slot_stays_usable(string damage)
    {
        ServiceGame.Win(0, timeStars: 3);
        Upload(CloudArchiveManager.AutoSlot);
        Upload(CloudArchiveManager.ManualSlot);
        var good = SavedData.LocalStr();
        var store = new ArchiveStore(Path.Combine(LocalIdentity.Folder, "archives"));
        var auto = store.List(uid).Single(static entry => entry.Slot == CloudArchiveManager.AutoSlot);
        // The entry is copied with new content alone, so it stays in the same slot for the same
        // account. In the "too large" case the good progress is followed by blanks, which JSON
        // allows, so its size is the one thing wrong with it.
        store.Put(uid, auto with
        {
            Content = damage switch
            {
                "empty" => "",
                "too large" => good + new string(' ', 2 * CloudArchiveManager.LargestArchive),
                _ => "no progress at all",
            },
        });
        // Clears the local progress, so the 4 stars at the end can come from nowhere but the
        // restored slot.
        SavedData.Reset();

        window.Owner.IsActive = true;
        // Waits for either outcome, so that a wrongly shown dialog fails the next line with its
        // own text instead of running into the time limit.
        Host.StepUntil(() => window.Content.IsActive || game.Overlay.Dialog.Owner.IsActive, realSeconds: 10);
        Assert.False(game.Overlay.Dialog.Owner.IsActive, $"The window asked: {game.Overlay.Dialog.ContentTxt.Text}");
        Host.Step();
        var damaged = Localized.Localize("CommonTip_CloudArchive_DamagedTip");
        Assert.Equal(damaged, game.LastToast);
        Assert.True(Host.IsShown("Auto/NoArchive"));
        Assert.Equal(Localized.Localize("CommonTip_CloudArchive_Damaged"), window.NoAutoCloudArchiveText?.Text);
        Assert.Equal("4", window.ManualCloudStarCnt.Text);

        // The toast is taken down first, because the click is expected to raise the very same
        // message again.
        game.Overlay.ToastRT.Owner.IsActive = false;
        Host.Click("Auto/恢复");
        Host.Step(2);
        Assert.Equal(damaged, game.LastToast);
        // A damaged slot must be refused before the confirmation dialog, which the good slot does
        // show below.
        Assert.False(game.Overlay.Dialog.Owner.IsActive);

        Host.Click("Manual/恢复");
        Host.Step();
        Host.Click("CommonDialog/OK");
        Host.StepUntil(() => !game.Overlay.SmallLoadingTip.IsActive);
        Assert.Equal(Localized.Localize("CommonTip_DownloadSuccess"), game.LastToast);
        Assert.Equal(4, ServiceGame.Stars());
    }

    void Upload(string slot)
    {
        // Stays null until the service has answered, which tells "no reply yet" from a failed
        // upload.
        bool? done = null;
        CloudArchiveManager.Instance.UploadArchive(SavedData.LocalStr(), slot, ok => done = ok);
        Host.StepUntil(() => done is not null);
        Assert.True(done);
    }
}
