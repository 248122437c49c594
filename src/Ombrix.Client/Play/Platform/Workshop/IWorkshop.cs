/*
 * Declares the contract through which the game lists, creates, updates, loads and times shared
 * items, with the implementation in use held by Vendors.Workshop. Creating, updating and loading
 * report through callbacks, a reload of the list through the events. A callback may run before the
 * call returns, as in DummyWorkshop, so callers must first set up whatever it needs.
 */
namespace Vnd.Workshop;

public delegate void Finished();

public delegate void Progress(float progress, IEnumerable<IWorkshopObject> levels);

public delegate void Failed(string error);

public delegate void ResultCallback(string? errorOrNull);

/// <summary>
/// DummyWorkshop reports id 0 with a null error, so a null error alone does not prove that an item
/// exists.
/// </summary>
public delegate void CreateItemCallback(ulong id, string? error);

public delegate void UpdateItemCallback(ulong id, string? error, bool notFound);

public delegate void LoadObjectCallback(IWorkshopObject? workshopObject, string? error);

/// <summary>The storefront's service for levels and objects that players share.</summary>
public interface IWorkshop
{
    event Finished? OnFinish;
    event Failed? OnFail;
    event Progress? OnProgress;

    IEnumerable<IWorkshopObject> WorkshopObjects { get; }
    ulong CurrentUserId { get; }
    bool Available { get; }

    /// <summary>Fetches the list of items anew; the events tell how that goes.</summary>
    void ReloadObjects();

    void StartPlaytimeTracking(ulong id, ResultCallback? callback);

    void StopPlaytimeTracking(ulong id, ResultCallback? callback);

    void CreateItem(CreateItemCallback createdCallback);

    void UpdateItem(
        ulong id, string dir, string[] files, string title, string description, IEnumerable<string> tags,
        UpdateItemCallback updatedCallback, bool autoCreate);

    void LoadObject(ulong id, LoadObjectCallback callback);

    void ShowObjectsListInBrowserByTags(IEnumerable<string> tags);

    void ShowObjectsListInBrowserByAuthor(ulong author);

    byte[] GetObjectsCache();

    void LoadFromCache(byte[] cache);
}
