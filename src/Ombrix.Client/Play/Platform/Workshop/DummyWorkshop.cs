/*
 * Serves as the workshop that Vendors holds from the start and puts back at each process reset.
 * Create, update and load requests run their callback before they return, with id 0 or a null
 * object and a null error. Playtime tracking, reloads and the browser requests do nothing.
 */
namespace Vnd.Workshop.Dummy;

/// <summary>A workshop that is not there. Callers that do not ask <see cref="Available"/> first get empty answers at once.</summary>
public sealed class DummyWorkshop : IWorkshop
{
    /// <summary>
    /// The empty accessors keep no handler, so a subscriber is neither held in memory nor called.
    /// </summary>
    public event Finished? OnFinish { add { } remove { } }
    public event Failed? OnFail { add { } remove { } }
    public event Progress? OnProgress { add { } remove { } }

    public IEnumerable<IWorkshopObject> WorkshopObjects => [];
    public ulong CurrentUserId => 0;
    public bool Available => false;

    public void CreateItem(CreateItemCallback createdCallback) => createdCallback(0, null);

    public void UpdateItem(
        ulong id, string dir, string[] files, string title, string description, IEnumerable<string> tags,
        UpdateItemCallback updatedCallback, bool autoCreate) => updatedCallback(0, null, false);

    public void LoadObject(ulong id, LoadObjectCallback callback) => callback(null, null);

    /// <summary>
    /// Gives a new object on each call, whatever the id, so two results for one id differ by
    /// reference.
    /// </summary>
    public IWorkshopObject GetObject(ulong id) => new DummyWorkshopObject();

    public byte[] GetObjectsCache() => [];

    public void LoadFromCache(byte[] cache) { }

    public void ReloadObjects() { }

    public void StartPlaytimeTracking(ulong id, ResultCallback? callback) { }

    public void StopPlaytimeTracking(ulong id, ResultCallback? callback) { }

    public void ShowObjectsListInBrowserByTags(IEnumerable<string> tags) { }

    public void ShowObjectsListInBrowserByAuthor(ulong author) { }
}
