/*
 * Builds the game's prefabs from the catalogue and checks that lookups by id reach them and that
 * their prototypes carry the expected sounds and clips. Each test starts its own headless host
 * before asking for the prefabs. The catalogue lists drive most checks, so a new entry is covered
 * as soon as it is listed, while a few fixed counts and ids have to be kept in step by hand.
 */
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

        // Equal counts together with the lookups below rule out surplus templates as well as
        // missing ones.
        Assert.Equal(Catalogue.Catalogue.LevelObjects.Count, prefabs.LevelObjects.Count);
        Assert.All(Catalogue.Catalogue.LevelObjects, entry => Assert.Equal(entry.Id, prefabs.FindLevelObject(entry.Id)!.Sample.PrefabId));
        Assert.All(Engines.EpochEngines, id => Assert.NotNull(prefabs.FindEngineObject(id)));
        Assert.Equal(Bridges.Kinds[0].Id, prefabs.BridgeObjects[0].Sample.PrefabId);
        Assert.True(prefabs.FindBridgeObject("none", isTunnel: true)!.Sample.IsTunnel);
        // The catalogue holds the effect as text, which must spell the activator's enum value
        // exactly.
        Assert.All(Specials.All, special =>
            Assert.Equal(special.Activation.Effect, prefabs.FindLevelObject(special.Entry.Id)!.Prototype.Require<LevelObjectActivator>().Type.ToString()));
        // A fixed count: adding or removing a resource icon means changing it here.
        Assert.Equal(116, prefabs.UI.ResourceIcons.Count);
    }

    [Fact]
    public void Every_production_and_engine_has_its_loop_and_the_special_objects_that_move_or_strike_their_clips()
    {
        using var host = new HeadlessHost();
        var prefabs = CatalogueTemplates.Prefabs();

        Assert.All(Productions.All, entry =>
        {
            var body = prefabs.FindLevelObject(entry.Id)!.Prototype;
            Assert.True(body.Get<SoundSource>() is { Sound: not null, Loops: true, FadesWithDistance: true } source && source.Group == Mixer.Sound, entry.Id);
            // Comparing with true makes a missing player or a missing default clip fail instead of
            // throw.
            Assert.True(body.GetBelow<ClipPlayer>()?.Default?.Loops == true, $"{entry.Id} has no round of work for its sound to keep to.");
        });
        Assert.All(Engines.All, engine =>
            Assert.True(prefabs.FindEngineObject(engine.Id)!.Prototype.Get<SoundSource>() is { Sound: not null, Loops: true, PlaysOnEnable: true }, engine.Id));
        // Engines may share loops, but between them they must use exactly six different sounds.
        Assert.Equal(6, Engines.All.Select(engine => prefabs.FindEngineObject(engine.Id)!.Prototype.Get<SoundSource>()!.Sound).Distinct().Count());
        Assert.All(WorkingSounds.Specials.Keys, id =>
        {
            var body = prefabs.FindLevelObject(id)!.Prototype;
            Assert.NotNull(body.Get<SoundSource>());
            Assert.NotEmpty(body.Require<LevelObjectActivator>().Clips);
        });
        // The first argument is the superset: these five ids must have sounds, and further ones
        // are allowed.
        Assert.Subset(WorkingSounds.Specials.Keys.ToHashSet(), new HashSet<string> { "tesla_coil", "lightning_bolt", "dam", "sinkhole", "rising_island" });
        Assert.All(WorkingSounds.Specials.Keys, id => Assert.True(prefabs.FindLevelObject(id)!.Prototype.Require<SoundSource>().FadesWithDistance, id));

        // A gate has a clip for each of its moves, on a source of its own that plays no loop.
        var gate = prefabs.FindLevelObject("gate")!.Prototype;
        // Both sides are sorted because only the names matter; a clip without a sound and a sound
        // without a clip both fail.
        Assert.Equal(gate.Require<ProductionObject>().Clips.Select(static clip => clip.Name).Order(), gate.Require<ProductionObject>().ClipSounds.Keys.Order());
        Assert.True(gate.Get<SoundSource>() is { Sound: null, FadesWithDistance: true });
    }
}
