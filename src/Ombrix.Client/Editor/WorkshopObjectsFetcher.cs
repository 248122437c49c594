/*
 * Rebuilds the workshop entries of the palette from the workshop's current list. Fetch drops the
 * templates registered before, then hands each item tagged with ObjectTag to AddWorkshopObject,
 * which builds a template, tries to load its sample and registers it. While a game is running,
 * Fetch also stores the sample's parameters in the level configuration under the item's "ws-" id.
 */
using System.Globalization;
using Client;
using Prefabs;
using Vnd;
using Vnd.Workshop;
using World;

namespace UI.LevelEditor;

/// <summary>Turns the custom objects that the workshop lists into templates that the palette can place like built-in ones.</summary>
public static class WorkshopObjectsFetcher
{
    public const string ObjectTag = "levelobject";

    /// <summary>An error text, or null for success.</summary>
    public static event Action<string?>? FetchResult;

    public static void Fetch()
    {
        var workshop = Vendors.Workshop;
        // Leaves the registered templates as they are and does not raise FetchResult.
        if (!workshop.Available)
            return;

        GamePrefabs.ClearWorkshopLevelObjects();
        foreach (var item in workshop.WorkshopObjects.Where(item => item.Tags?.Contains(ObjectTag) == true))
        {
            var id = "ws-" + item.Id.ToString(CultureInfo.InvariantCulture);
            // An item listed twice yields the same id, such as "ws-42", and is skipped once
            // registered.
            if (GamePrefabs.HasWorkshopLevelObject(id))
                continue;
            var template = AddWorkshopObject(item.Id, item.Title ?? id, item.Author);
            if (Game.Instance is not null && Game.Controller is { } controller)
                controller.Configuration.LevelObjectParameters[id] = template.Sample.Parameters;
        }

        FetchResult?.Invoke(null);
    }

    public static Template<WorkshopLevelObject> AddWorkshopObject(ulong publishedFieldId, string title, IWorkshopAuthor? authorId)
    {
        var template = new Template<WorkshopLevelObject>(() =>
        {
            var levelObject = new WorkshopLevelObject { PublishedFieldId = publishedFieldId, AuthorId = authorId };
            return new SceneObject(title) { IsActive = false }.With(levelObject);
        });

        try
        {
            // These two failures are only logged, so the template is still registered below;
            // another exception would end Fetch before FetchResult.
            template.Sample.Load();
        }
        catch (Exception error) when (error is InvalidOperationException or IOException)
        {
            Log.Info($"The custom object {publishedFieldId} is not loaded yet: {error.Message}");
        }

        GamePrefabs.AddWorkshopLevelObject(template);
        return template;
    }
}
