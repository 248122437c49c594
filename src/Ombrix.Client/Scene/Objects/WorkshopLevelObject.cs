using System.Globalization;
using Vnd.Workshop;
using Vnd;

namespace World;

/// <summary>An object shared by a player. Its template id is "ws-" and its item id.</summary>
public sealed class WorkshopLevelObject : LevelObject
{
    ulong _publishedFieldId;
    string? _id;

    public IWorkshopAuthor? AuthorId { get; set; }

    public bool Loaded { get; set; }

    public ulong PublishedFieldId
    {
        get => _publishedFieldId;
        set
        {
            _publishedFieldId = value;
            _id = "ws-" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override string PrefabId => _id ?? base.PrefabId;

    /// <summary>The workshop lists the item, but it is not installed yet.</summary>
    public bool Pending => Vendors.Workshop.WorkshopObjects.Any(item => item.Id == _publishedFieldId && !item.Installed);

    /// <summary>Nothing to fetch while the workshop is unavailable, as it always is in this edition.</summary>
    public void Load()
    {
        if (Vendors.Workshop.Available)
            _ = Pending;
    }
}
