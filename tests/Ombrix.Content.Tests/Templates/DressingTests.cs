/*
 * Builds real instances from the prefabs and inspects what is attached to them: smoke, building
 * sites, engine pictures, lake surfaces, lava bubbles, meteorites and explosions. The expected
 * smoke comes from the vents in ModelLibrary, so model and template must agree. A headless host is
 * created before the prefabs in each test, and the explosion test also steps it to let time pass.
 */
using Brask.Scene.Pooling;
using Client;
using Ombrix.Content.Catalogue;
using Ombrix.Content.Models;
using World;

namespace Ombrix.Content.Tests.Templates;

public sealed class DressingTests
{
    [Fact]
    public void Productions_smoke_at_their_vents_and_wait_on_a_site_of_their_own_size()
    {
        using var host = new HeadlessHost();
        var prefabs = CatalogueTemplates.Prefabs();

        foreach (var entry in Productions.All)
        {
            var body = prefabs.FindLevelObject(entry.Id)!.Build();
            // Zero is a valid count: a model without vents must build without smoke.
            Assert.Equal(ModelLibrary.Find(entry.Id)!.Vents.Count, body.GetAllBelow<Smoke>().Count());
            Assert.All(body.GetAllBelow<Smoke>(), smoke => Assert.NotEmpty(smoke.Particles));

            var site = body.Require<ProductionObject>().ConstructionPrefab!.Build();
            Assert.Equal(ModelLibrary.ConstructionSiteOf(entry.Id), site.Name);
        }

        // Without this, the loop above would also pass if no model had a vent at all.
        Assert.Contains(Productions.All, entry => ModelLibrary.Find(entry.Id)!.Vents.Count > 0);
    }

    [Fact]
    public void Steam_engines_smoke_and_every_engine_has_its_picture()
    {
        using var host = new HeadlessHost();
        var prefabs = CatalogueTemplates.Prefabs();

        var engines = Engines.All.Select(engine => (Engine: engine, Body: prefabs.FindEngineObject(engine.Id)!.Build())).ToList();
        Assert.All(engines, pair => Assert.NotNull(pair.Body.Require<EngineObject>().Icon));
        Assert.Contains(engines, pair => pair.Body.Require<EngineObject>().Smoke is not null);
        // Works both ways: an engine with vents must smoke, and one without must not.
        Assert.All(engines, pair => Assert.Equal(ModelLibrary.Find(pair.Engine.Id)!.Vents.Count > 0, pair.Body.Require<EngineObject>().Smoke is not null));
    }

    [Fact]
    public void Each_lake_draws_its_own_surface_in_its_own_colour()
    {
        using var host = new HeadlessHost();
        var template = CatalogueTemplates.Prefabs().FindLevelObject("lake")!;
        // Two instances of one template, so that a mesh shared between them would show.
        var (first, second) = (template.Build(), template.Build());

        first.Require<WaterObject>().Build("#204060");
        // With null the lake picks its colour without being given one, and it must differ from the
        // first lake's.
        second.Require<WaterObject>().Build(null);

        var (a, b) = (first.Require<MeshView>().Mesh!, second.Require<MeshView>().Mesh!);
        Assert.NotSame(a, b);
        // Read after the second lake was built, so it also shows that the second did not recolour
        // the first.
        Assert.Equal(new Color32(0x20, 0x40, 0x60, 255), a.Colors[0]);
        Assert.NotEqual(a.Colors[0], b.Colors[0]);
        Assert.Equal(25, a.Vertices.Length);
    }

    [Fact]
    public void Lava_bubbles_and_a_meteorite_shower_brings_its_rocks_and_water()
    {
        using var host = new HeadlessHost();
        var prefabs = CatalogueTemplates.Prefabs();

        var lava = prefabs.FindLevelObject("lava_lake")!.Build();
        var bubbles = lava.Require<LavaObject>();
        Assert.True(bubbles.BubblesCount > 0);
        Assert.Equal(4, lava.Require<BoxCollider>().Size.X);
        Assert.NotNull(bubbles.BubblePrefab.Build().GetBelow<ClipPlayer>()?.Default);

        var shower = prefabs.FindLevelObject("meteor_shower")!.Build();
        Assert.NotNull(shower.Get<WaterObject>());
        Assert.NotEmpty(shower.GetAllBelow<MeteoriteRock>());
        // The rocks alone are not enough; a node named Model must also carry a mesh.
        Assert.Contains(shower.Tree(), node => node.Name == "Model" && node.Get<MeshView>()?.Mesh is not null);
    }

    [Fact]
    public void An_explosion_plays_each_time_it_is_shown_and_goes_back_to_its_pool()
    {
        using var host = new HeadlessHost();
        var explosion = CatalogueTemplates.Prefabs().Explosion!;

        // The second round shows that an instance taken again plays from the start.
        for (var shown = 0; shown < 2; shown++)
        {
            var instance = Pool.Instantiate(explosion);
            Assert.True(instance.GetBelow<ClipPlayer>()!.IsPlaying);
            // The explosion must still be active after half a second and have switched itself off
            // by one and a half.
            host.StepSeconds(0.5f);
            Assert.True(instance.IsActive);
            host.StepSeconds(1);
            Assert.False(instance.IsActive);
            host.Step();
        }

        // Two showings leave one instance in the pool, so the second reused the first.
        Assert.Single(Pool.GetPool(explosion));
    }
}
