/*
 * Stands in for the workshop in tests, with FakeItem as both the item and its vote. Callbacks run
 * before the method that takes them returns, so a test needs no waiting. Tests fill Items, or let
 * CreateItem do it, steer failures through MissingUpdates and RefusedChildren, and afterwards read
 * Updates, BrowsedTags and PagesShown.
 */
using Vnd.Workshop;

namespace Ombrix.Client.Tests.Editor;

/// <summary>A workshop that answers at once from what the test put in it, and remembers what it was asked.</summary>
sealed class FakeWorkshop : IWorkshop
{
    /// <summary>
    /// Created items get 500, 501 and so on; a test that adds its own should keep clear of those
    /// ids.
    /// </summary>
    ulong nextId = 500;

    /// <summary>
    /// The empty accessors satisfy the interface but store no handler, so these three events never
    /// fire.
    /// </summary>
    public event Finished? OnFinish { add { } remove { } }
    public event Failed? OnFail { add { } remove { } }
    public event Progress? OnProgress { add { } remove { } }

    public Dictionary<ulong, FakeItem> Items { get; } = [];
    public List<(ulong Id, string Dir, string[] Files, string Title, List<string> Tags)> Updates { get; } = [];
    /// <summary>
    /// How many of the coming updates are answered as missing. With 2, the first two fail and the
    /// third succeeds.
    /// </summary>
    public int MissingUpdates { get; set; }
    public List<List<string>> BrowsedTags { get; } = [];
    public bool Available => true;
    public ulong CurrentUserId { get; set; } = 9;
    public IEnumerable<IWorkshopObject> WorkshopObjects => Items.Values;

    public void CreateItem(CreateItemCallback createdCallback)
    {
        var id = nextId++;
        // Stored before the callback runs, so the callback can already load the new item by its
        // id.
        Items[id] = new FakeItem(id);
        createdCallback(id, null);
    }

    public void UpdateItem(ulong id, string dir, string[] files, string title, string description, IEnumerable<string> tags, UpdateItemCallback updatedCallback, bool autoCreate)
    {
        // Recorded before the outcome is chosen, so failed attempts are listed too.
        Updates.Add((id, dir, files, title, [.. tags]));
        if (MissingUpdates > 0)
        {
            MissingUpdates--;
            updatedCallback(0, "missing", true);
            return;
        }

        updatedCallback(id, null, false);
    }

    public void LoadObject(ulong id, LoadObjectCallback callback) => callback(Items.GetValueOrDefault(id), Items.ContainsKey(id) ? null : "no such item");

    public void ReloadObjects() { }
    public void StartPlaytimeTracking(ulong id, ResultCallback? callback) { }
    public void StopPlaytimeTracking(ulong id, ResultCallback? callback) { }
    public void ShowObjectsListInBrowserByTags(IEnumerable<string> tags) => BrowsedTags.Add([.. tags]);
    public void ShowObjectsListInBrowserByAuthor(ulong author) { }
    public byte[] GetObjectsCache() => [];
    public void LoadFromCache(byte[] cache) { }
}

sealed class FakeItem(ulong id) : IWorkshopObject, IWorkshopVote
{
    public ulong Id => id;
    /// <summary>
    /// Null makes GetChildren answer with null, and AddChild then reports success without keeping
    /// anything.
    /// </summary>
    public List<ulong>? Children { get; set; } = [];
    /// <summary>
    /// Children that AddChild turns down with an error, leaving the list as it was.
    /// </summary>
    public HashSet<ulong> RefusedChildren { get; } = [];
    public List<string> ItemTags { get; set; } = [];
    public bool Installed => true;
    public string? DataPath => null;
    public bool IsSubscribed => false;
    public string? Title => null;
    public string? Description => null;
    public IWorkshopAuthor? Author => null;
    public IWorkshopPreview? Preview => null;
    /// <summary>The player's vote, which the item answers with only when it takes votes.</summary>
    public Vote? Vote { get; set; }
    public int PagesShown { get; private set; }
    /// <summary>
    /// The item serves as its own vote object, but only while a vote is set.
    /// </summary>
    public IWorkshopVote? UserVote => Vote is null ? null : this;
    public float Rating => 0;
    public IWorkshopUserScore? UserScore => null;
    public IEnumerable<string>? Tags => ItemTags;
    public uint TimeUpdated => 0;

    public void GetChildren(Action<ulong[]> callback) => callback(Children is null ? null! : [.. Children]);

    public void AddChild(ulong child, ResultCallback? callback)
    {
        if (RefusedChildren.Contains(child))
        {
            callback?.Invoke($"refused {child}");
            return;
        }

        Children?.Add(child);
        callback?.Invoke(null);
    }

    public void RemoveChild(ulong child, ResultCallback? callback)
    {
        Children?.Remove(child);
        callback?.Invoke(null);
    }

    public void Subscribe(ResultCallback? callback) { }
    public void Unsubscribe(ResultCallback? callback) { }
    public void ShowObjectPage() => PagesShown++;

    /// <summary>
    /// Answers None when no vote is set, since the callback cannot take null.
    /// </summary>
    public void GetVote(Action<Vote> callback) => callback(Vote ?? Vnd.Workshop.Vote.None);

    public void SetVote(Vote vote, Action<Vote>? callback) => callback?.Invoke((Vote = vote).Value);
}
