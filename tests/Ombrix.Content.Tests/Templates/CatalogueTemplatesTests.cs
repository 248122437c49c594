using Client;
using Ombrix.Content.Catalogue;
using Ombrix.Content;
using World;

namespace Ombrix.Content.Tests.Templates;

public sealed class CatalogueTemplatesTests
{
    [Fact]
    public void Every_kind_of_the_catalogue_has_a_template_that_the_game_can_find()
    {
        using var host = new HeadlessHost();
        var prefabs = CatalogueTemplates.Prefabs();

        Assert.Equal(Catalogue.Catalogue.LevelObjects.Count, prefabs.LevelObjects.Count);
        Assert.All(Catalogue.Catalogue.LevelObjects, entry => Assert.Equal(entry.Id, prefabs.FindLevelObject(entry.Id)!.Sample.PrefabId));
        Assert.All(Engines.EpochEngines, id => Assert.NotNull(prefabs.FindEngineObject(id)));
        Assert.Equal(Bridges.Kinds[0].Id, prefabs.BridgeObjects[0].Sample.PrefabId);
        Assert.True(prefabs.FindBridgeObject("none", isTunnel: true)!.Sample.IsTunnel);
        Assert.All(Specials.All, special =>
            Assert.Equal(special.Activation.Effect, prefabs.FindLevelObject(special.Entry.Id)!.Prototype.Require<LevelObjectActivator>().Type.ToString()));
        Assert.Equal(116, prefabs.UI.ResourceIcons.Count);
    }
}
