/*
 * Publishes levels against a fake workshop and checks what reaches it, what is written back to the
 * level and what the user is told. Most tests go through the nested Publishing fixture, which
 * opens the editor, gives pines custom prefab ids, installs the fake and records each
 * PublishResult; the test then calls LevelPublisher.Publish and reads Results and Workshop. The
 * last three tests open the editor without a fake, to see the answer when no workshop exists.
 * Those use WarningsWhile and ShownToast to read the log and the toast.
 */
using Client;
using Client.Runtime;
using Ombrix.Testing;
using Shared.Model;
using UI;
using UI.LevelEditor;
using Vnd;

namespace Ombrix.Client.Tests.Editor;

public sealed class PublishingTests
{
    /// <summary>
    /// Owns the editor and the event subscription, so it must be disposed. A failed publish shows
    /// up in Results as id 0 with an error text.
    /// </summary>
    sealed class Publishing : IDisposable
    {
        /// <summary>
        /// Kept in a field because unsubscribing needs an equal delegate; writing the lambda again
        /// in Dispose would remove nothing.
        /// </summary>
        readonly Action<ulong, string?> listen;

        public Publishing(LevelBuilder level, params ulong[] customObjects)
        {
            Editor = EditedLevel.Open(level);
            foreach (var id in customObjects)
                WorkshopObjectsFetcher.AddWorkshopObject(id, $"Custom {id}", null);
            var pines = Editor.Model.LevelObjectsModel.Objects.Values.ToList();
            // Zip stops at the shorter side. Three pines with ids 5, 7, 7 become ws-5, ws-7, ws-7,
            // and with no ids the level stays as built.
            Editor.Edit(_ =>
            {
                foreach (var (levelObject, id) in pines.Zip(customObjects))
                    levelObject.PrefabId.V = "ws-" + id;
            });
            Vendors.Workshop = Workshop;
            listen = (id, error) => Results.Add((id, error));
            LevelPublisher.PublishResult += listen;
        }

        public EditedLevel Editor { get; }
        public FakeWorkshop Workshop { get; } = new();
        public List<(ulong Id, string? Error)> Results { get; } = [];

        public void Dispose()
        {
            // The event is static, so a listener left behind would keep receiving the results of
            // later tests. The registered custom objects are shared through GamePrefabs too and
            // are cleared for the same reason.
            LevelPublisher.PublishResult -= listen;
            Prefabs.GamePrefabs.ClearWorkshopLevelObjects();
            Editor.Dispose();
        }
    }

    /// <summary>
    /// Places the trees two apart along the first coordinate, at 10, 12, 14 for a count of three,
    /// so that each has its own spot.
    /// </summary>
    static LevelBuilder Pines(int count)
    {
        var level = new LevelBuilder();
        for (var i = 0; i < count; i++)
            level.Object(TestKit.PineTree, 10 + 2 * i, 10);
        return level;
    }

    [Fact]
    public void A_first_publish_creates_an_item_tags_its_size_and_links_the_custom_objects_once()
    {
        // Id 7 is used by two trees, which is what lets the check on the children show that a
        // repeated object is linked once.
        using var run = new Publishing(Pines(3), 5, 7, 7);
        LevelPublisher.Publish(false);

        var (id, error) = Assert.Single(run.Results);
        Assert.Null(error);
        Assert.Equal(run.Editor.Model.GeneralModel.PublishedFileId.V, id);
        // The level had no author set, so the publish fills one in. The update test below starts
        // with author 3 and expects it to stay.
        Assert.Equal(9ul, run.Editor.Model.GeneralModel.AuthorUserId.V);
        var update = Assert.Single(run.Workshop.Updates);
        Assert.Equal(["medium", "level"], update.Tags);
        Assert.Equal([LevelPublisher.LevelFileName], update.Files);
        Assert.True(File.Exists(Path.Combine(update.Dir, LevelPublisher.LevelFileName)));
        // Sorted before comparing, because the order in which children are linked is not part of
        // the rule.
        Assert.Equal([5ul, 7ul], run.Workshop.Items[id].Children!.Order());
    }

    [Fact]
    public void An_update_keeps_other_tags_and_drops_children_the_level_no_longer_uses()
    {
        var level = Pines(2);
        // A published id already in the level makes the publish update item 40 and not create a
        // new one.
        level.Model.GeneralModel.PublishedFileId.V = 40;
        level.Model.GeneralModel.AuthorUserId.V = 3;
        using var run = new Publishing(level, 5, 7);
        // The level uses 5 and 7 while the item lists 7 and 9, so 5 must be added, 9 removed and 7
        // kept. Among the tags the old size "large" gives way to "medium", "featured" survives and
        // "level" is not doubled.
        run.Workshop.Items[40] = new FakeItem(40) { Children = [7, 9], ItemTags = ["large", "featured", "level"] };

        LevelPublisher.Publish(false);

        Assert.Equal((40ul, (string?)null), Assert.Single(run.Results));
        Assert.Equal(["featured", "medium", "level"], Assert.Single(run.Workshop.Updates).Tags);
        Assert.Equal([5ul, 7ul], run.Workshop.Items[40].Children!.Order());
        Assert.Equal(3ul, run.Editor.Model.GeneralModel.AuthorUserId.V);
    }

    /// <summary>
    /// With one loss the first update finds no item, a new item is created and the second update
    /// succeeds. With two losses the second update fails as well and the publish ends with id 0 and
    /// an error. Both cases record two updates, which shows there is no third try.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_missing_item_is_made_anew_once_and_a_second_loss_fails(int losses, bool succeeds)
    {
        using var run = new Publishing(new LevelBuilder());
        run.Workshop.MissingUpdates = losses;
        LevelPublisher.Publish(false);

        var (id, error) = Assert.Single(run.Results);
        Assert.Equal(succeeds, id != 0);
        Assert.Equal(succeeds, error is null);
        Assert.Equal(2, run.Workshop.Updates.Count);
    }

    [Fact]
    public void A_refused_dependency_or_unreadable_children_fail_the_publish()
    {
        using var run = new Publishing(Pines(1), 5);
        // Creating the item directly on the fake gives the test a handle to it before publishing.
        // The level is then pointed at its id, so both publishes below are updates of this item.
        run.Workshop.CreateItem((_, _) => { });
        var item = run.Workshop.Items.Values.Single();
        run.Editor.Edit(model => model.GeneralModel.PublishedFileId.V = item.Id);
        run.Editor.Edit(model => model.GeneralModel.AuthorUserId.V = 9);
        item.RefusedChildren.Add(5);
        LevelPublisher.Publish(false);
        Assert.Equal(0ul, Assert.Single(run.Results).Id);

        // Null means the list of children could not be read, unlike an empty list, which would
        // mean there are none.
        item.Children = null;
        LevelPublisher.Publish(false);
        // Results keeps growing within one run, so the second publish is found at index 1.
        Assert.Equal((0ul, "Cannot load children of the level"), run.Results[1]);
    }

    [Fact]
    public void A_level_name_that_is_no_plain_name_never_becomes_a_publish_folder()
    {
        var level = new LevelBuilder();
        level.Model.GeneralModel.LevelName.V = "../../outside";
        using var run = new Publishing(level);
        LevelPublisher.Publish(false);

        Assert.Equal(0ul, Assert.Single(run.Results).Id);
        Assert.Empty(run.Workshop.Updates);
        // This is where the level name would lead if it were simply joined to the cache folder:
        // two levels up, then outside.
        Assert.False(Directory.Exists(Path.GetFullPath(Path.Combine(Device.Current.CacheFolder, "..", "..", "outside"))));
    }

    [Fact]
    public void The_publish_window_fills_from_the_level_and_an_empty_title_stops_the_spinner()
    {
        var level = new LevelBuilder();
        // Any level with a published id is offered as an update, which is why the window shows
        // "Update" below.
        level.Model.GeneralModel.PublishedFileId.V = 3;
        using var run = new Publishing(level);
        run.Editor.Host.Click("Publish");
        Assert.Equal("Test", run.Editor.Host.Find<TextField>("PublishWindow/Title").Text);
        Assert.Contains("Update", run.Editor.Host.ShownTexts());

        run.Editor.Host.Find<TextField>("PublishWindow/Title").Text = "";
        run.Editor.Host.Find<TextField>("PublishWindow/Description").Text = "Two valleys";
        run.Editor.Host.Click("PublishWindow/Publish");
        run.Editor.Host.Step(3);

        Assert.False(run.Editor.Host.IsShown("PublishWindow/Loader"));
        // The typed texts are stored in the level even though the empty title stops the publish
        // before any update is sent.
        Assert.Equal(("", "Two valleys"), (run.Editor.Model.GeneralModel.Title.V, run.Editor.Model.GeneralModel.Description.V));
        Assert.Empty(run.Workshop.Updates);
    }

    /// <summary>
    /// Collects only warnings written before the action returns, so steps that let delayed work run
    /// belong inside the action. The listener is removed even when the action throws, since the log
    /// event is static.
    /// </summary>
    static List<string> WarningsWhile(Action action)
    {
        var warnings = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }

        Log.Written += Listen;
        try
        {
            action();
        }
        finally
        {
            Log.Written -= Listen;
        }

        return warnings;
    }

    /// <summary>
    /// An inactive toast counts as no text, because the label may still hold the message it showed
    /// last.
    /// </summary>
    static string ShownToast() => CommomTip.Instance.ToastRT.Owner.IsActive ? CommomTip.Instance.ToastText.Text : "";

    [Fact]
    public void The_unavailable_workshop_of_this_edition_changes_nothing_and_says_so()
    {
        using var editor = EditedLevel.Open();
        editor.Host.Click("Publish");
        editor.Host.Find<TextField>("PublishWindow/Title").Text = "New title";
        var warnings = WarningsWhile(() =>
        {
            editor.Host.Click("PublishWindow/Publish");
            editor.Host.Step(3);
        });

        // Unlike a refused title, a missing workshop leaves the level untouched: the new title is
        // not stored.
        Assert.Null(editor.Model.GeneralModel.Title.V);
        Assert.False(editor.Host.IsShown("PublishWindow/Loader"));
        Assert.Contains(warnings, message => message.Contains("unavailable", StringComparison.Ordinal));
        Assert.Equal(Localized.Localize(LevelPublisher.UnavailableKey), ShownToast());
        // If a missing translation came back as its own key, the check above would pass on it;
        // this one would not.
        Assert.NotEqual(LevelPublisher.UnavailableKey, ShownToast());
    }

    [Fact]
    public void Finding_more_custom_objects_opens_the_workshops_list_of_them_and_says_so_when_there_is_no_workshop()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.Objects);
        var panel = Scenes.Find<LevelEditorObjectVC>()!;

        var warnings = WarningsWhile(panel.OnSubscribeWorkshopClick);
        Assert.Single(warnings, message => message.Contains("unavailable", StringComparison.Ordinal));
        Assert.Equal(Localized.Localize(LevelPublisher.BrowseUnavailableKey), ShownToast());
        Assert.NotEqual(LevelPublisher.BrowseUnavailableKey, ShownToast());

        var workshop = new FakeWorkshop();
        Vendors.Workshop = workshop;
        // Shows the workshop list first and gives it two steps, so that the browse button can be
        // clicked through the host like a user would. The first half called the handler directly.
        panel.OnListToggleClick(panel.WorkshopButton);
        editor.Host.Step(2);
        editor.Host.Click(panel.WorkshopBrowseButton);
        editor.Host.Step();
        Assert.Equal([[WorkshopObjectsFetcher.ObjectTag]], workshop.BrowsedTags);
    }

    [Fact]
    public void A_custom_object_is_sent_to_a_workshop_that_is_present_and_reported_unavailable_without_one()
    {
        using var editor = EditedLevel.Open();
        var panel = Scenes.Find<LevelEditorWorkshopObjectVC>()!;
        // The panel publishes whatever object is its model, so a spawned pine stands in for a
        // custom one.
        panel.Model = TestKit.PineTree.Spawn().Owner;

        var warnings = WarningsWhile(panel.OnPublishButtonClick);
        Assert.Single(warnings, message => message.Contains("unavailable", StringComparison.Ordinal));
        Assert.Equal(Localized.Localize(LevelPublisher.UnavailableKey), ShownToast());

        var workshop = new FakeWorkshop();
        Vendors.Workshop = workshop;
        // Hides the toast from the first half by hand. Otherwise its text could still be showing
        // and the final check for an empty toast would fail.
        CommomTip.Instance.ToastRT.Owner.IsActive = false;
        Assert.DoesNotContain(WarningsWhile(panel.OnPublishButtonClick), message => message.Contains("unavailable", StringComparison.Ordinal));
        Assert.Single(workshop.Updates);
        Assert.Equal("", ShownToast());
    }
}
