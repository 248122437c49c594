using Brask.Types;
using Shared.Model;
using System.Globalization;
using Client;
using Vnd;
using Vnd.Workshop;

namespace UI.LevelEditor;

/// <summary>
/// Publishes the edited level as a workshop item: creates the item when the level has none, writes the level into a publish folder,
/// submits it with its title, description and tags, and makes the item's dependencies the custom objects placed on the level. Each
/// publish ends with exactly one <see cref="PublishResult"/>.
/// </summary>
public static class LevelPublisher
{
    public const string LevelFileName = "kx2level.bytes";
    public const string LevelTag = "level";
    public const string PassengerFlowTag = "passenger flow";
    static readonly string[] SizeTags = ["small", "large", "medium", PassengerFlowTag, LevelTag];

    static bool _republish;

    public static event Action<ulong, string?>? PublishResult;

    static IWorkshop Workshop => Vendors.Workshop;

    public const string UnavailableKey = "CommonTip_WorkshopUnavailable";
    public const string BrowseUnavailableKey = "CommonTip_WorkshopBrowseUnavailable";

    /// <summary>Tells the player, and the log, that nothing can be published because this edition has no workshop.</summary>
    public static void ReportUnavailable(string what) => ReportUnavailable($"{what} was not published", UnavailableKey);

    /// <summary>Tells the player, and the log, that what was asked of the workshop cannot be done because this edition has none.</summary>
    public static void ReportUnavailable(string what, string tipKey)
    {
        Log.Warning($"{what}: the workshop is unavailable");
        CommomTipLayout.Ensure().Toast(Localized.Localize(tipKey));
    }

    public static void Publish(bool republish)
    {
        _republish = republish;
        var general = Game.Model.GeneralModel;
        Game.Edit(Game.Model, () =>
        {
            if (_republish || (general.AuthorUserId.V == 0 && Workshop.CurrentUserId != 0))
            {
                general.AuthorUserId.V = Workshop.CurrentUserId;
                general.PublishedFileId.V = 0;
            }
        });

        var id = general.PublishedFileId.V;
        if (id != 0)
            Workshop.LoadObject(id, (item, _) => UpdateItem(id, item));
        else
            Workshop.CreateItem(OnCreateItem);
    }

    static void OnCreateItem(ulong id, string? error)
    {
        if (id == 0)
        {
            Fail(error ?? "The workshop could not create an item.");
            return;
        }

        Game.Edit(Game.Model, () => Game.Model.GeneralModel.PublishedFileId.V = id);
        UpdateItem(id, null);
    }

    static void UpdateItem(ulong id, IWorkshopObject? item)
    {
        var general = Game.Model.GeneralModel;
        var name = general.LevelName.V ?? "";

        // The name comes from a level file, which anyone can have written; it must stay one folder inside the cache.
        if (name.Length == 0 || LevelEditorController.FilterName(name) != name)
        {
            Fail($"The level's name \"{name}\" cannot be a folder name; save it under another name first.");
            return;
        }

        var folder = Path.Combine(Device.Current.CacheFolder, name);
        var path = Path.Combine(folder, LevelFileName);
        try
        {
            Directory.CreateDirectory(folder);
            ModelSerializer.Save(Game.Model, path);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            var reason = "Failed to save file (fileName=" + path + "): " + error.Message;
            Log.Error(reason);
            Fail(reason);
            return;
        }

        Workshop.UpdateItem(id, folder, [LevelFileName], general.Title.V ?? "", general.Description.V ?? "", Tags(item?.Tags, Game.Model), OnSubmitItem, false);
    }

    /// <summary>The item's earlier tags without the ones the level decides, then its size, "passenger flow" when it has a colour station,
    /// and "level".</summary>
    public static List<string> Tags(IEnumerable<string>? earlier, KxModel model)
    {
        var tags = (earlier ?? []).Where(tag => !SizeTags.Contains(tag)).ToList();
        var width = model.TerrainModel.Width.V;
        tags.Add(width <= 69 ? "small" : width >= 81 ? "large" : "medium");
        if (HasColorStation(model))
            tags.Add(PassengerFlowTag);
        tags.Add(LevelTag);
        return tags;
    }

    static bool HasColorStation(KxModel model)
    {
        var parameters = Game.Controller?.Configuration.ProductionObjectParameters ?? [];
        var objects = model.LevelObjectsModel;
        return objects.Productions.Any(pair =>
            objects.Objects.TryGetValue(pair.Key, out var levelObject)
            && parameters.TryGetValue(levelObject.PrefabId.V ?? "", out var production)
            && production.SpecialMechanics == ProductionObjectSpecialMechanics.ColorStation);
    }

    // The workshop may lose an item between our requests; a fresh one is tried once, and a second loss ends the publish.
    static void OnSubmitItem(ulong id, string? error, bool notFound)
    {
        if (notFound)
        {
            if (_republish)
                Fail("The workshop item of the level is missing.");
            else
                Publish(true);
            return;
        }

        if (id == 0)
            Log.Info(error ?? "");
        ResolveDependencies(id);
    }

    static void ResolveDependencies(ulong id) => Workshop.LoadObject(id, (item, error) => ObjectLoaded(id, item, error));

    static void ObjectLoaded(ulong id, IWorkshopObject? item, string? error)
    {
        if (item is null)
        {
            Fail(error ?? "The level's item could not be loaded.");
            return;
        }

        item.GetChildren(children => ChildrenLoaded(id, item, children));
    }

    static void ChildrenLoaded(ulong id, IWorkshopObject item, ulong[]? children)
    {
        if (children is null)
        {
            Fail("Cannot load children of the level");
            return;
        }

        if (!TryUsedObjects(Game.Model, out var used, out var unreadable))
        {
            Fail($"The object \"{unreadable}\" names no workshop item.");
            return;
        }

        var toRemove = children.ToList();
        foreach (var usedId in used)
            toRemove.Remove(usedId);
        var toAdd = used.Where(usedId => !children.Contains(usedId)).ToList();

        var pending = toAdd.Count + toRemove.Count;
        var failures = new List<string>();
        if (pending == 0)
        {
            Success(id);
            return;
        }

        void Answered(string? answer)
        {
            if (answer is not null)
                failures.Add(answer);
            if (--pending == 0)
            {
                if (failures.Count == 0)
                    Success(id);
                else
                    Fail("The level's custom objects could not all be linked: " + string.Join("; ", failures));
            }
        }

        foreach (var child in toAdd)
            item.AddChild(child, Answered);
        foreach (var child in toRemove)
            item.RemoveChild(child, Answered);
    }

    /// <summary>The item ids of the custom objects on the level, each once.</summary>
    public static bool TryUsedObjects(KxModel model, out HashSet<ulong> used, out string? unreadable)
    {
        (used, unreadable) = ([], null);
        foreach (var levelObject in model.LevelObjectsModel.Objects.Values)
        {
            var prefab = levelObject.PrefabId.V ?? "";
            var parts = prefab.Split('-');
            if (parts[0] != "ws")
                continue;
            if (parts.Length < 2 || !ulong.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var itemId))
            {
                unreadable = prefab;
                return false;
            }

            used.Add(itemId);
        }

        return true;
    }

    static void Fail(string reason) => PublishResult?.Invoke(0, reason);

    static void Success(ulong id) => PublishResult?.Invoke(id, null);
}
