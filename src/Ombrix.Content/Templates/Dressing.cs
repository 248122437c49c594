using Ombrix.Content.Modelling;
using Ombrix.Content.Models;
using World;

namespace Ombrix.Content;

/// <summary>
/// What a model's tree needs besides its meshes to come alive in a level: smoke at its vents, a lake's own surface, bubbles on lava,
/// and the effects that play once and go back to their pool. Each template is made once, since the pool keeps one queue a template.
/// </summary>
static class Dressing
{
    const int LavaBubbles = 6;

    static readonly Dictionary<string, Template> Effects = [];

    /// <summary>A puff emitter at every vent of the figure.</summary>
    public static void Smoke(SceneObject body, Figure figure)
    {
        foreach (var vent in figure.Vents)
        {
            var emitter = new SceneObject("Smoke") { LocalPosition = vent }.With(new Smoke { Particles = [Effect("smoke_puff")] });
            emitter.SetParent(body, keepWorldPlacement: false);
        }
    }

    /// <summary>
    /// The lake draws its own surface in the colour that the level gives it. The figure's surface is only for pictures: its mesh is
    /// shared, and the water rebuilds the mesh that it is given.
    /// </summary>
    public static void Water(SceneObject body, bool keepsModel)
    {
        var view = body.Get<MeshView>() ?? body.Add(new MeshView());
        if (keepsModel && view.Mesh is { } model)
            new SceneObject("Model").With(new MeshView { Mesh = model, Material = view.Material }).SetParent(body, keepWorldPlacement: false);
        (view.Mesh, view.Material, view.CastsShadow) = (null, LandMaterials.Water, false);
        body.Add(new WaterObject { GrabMatetial = LandMaterials.ClearWater }).Build(null);
    }

    /// <summary>Bubbles that rise and burst over the whole pool.</summary>
    public static void Lava(SceneObject body, LevelObjectParameters footprint)
    {
        body.With(
            new BoxCollider { Center = new Vector3(0, 0.05f, 0), Size = new Vector3(footprint.Width, 0.1f, footprint.Height) },
            new LavaObject { BubblePrefab = Animated("lava_bubble"), BubblesCount = LavaBubbles * footprint.Width * footprint.Height / 4 });
    }

    /// <summary>Rocks spread over the shower's ground, unseen until they fall; the shower finds them when it starts.</summary>
    public static void MeteoriteRocks(SceneObject body, LevelObjectParameters footprint)
    {
        if (ModelLibrary.Find("meteorite_rock") is not { Clips: [var start, var loop, var end] } figure)
            return;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.3f, 0.2f), (0.25f, -0.3f), (0.05f, 0.35f), (-0.2f, -0.15f)])
        {
            var rock = figure.Build();
            rock.LocalPosition = new Vector3(x * footprint.Width, 0, z * footprint.Height);
            foreach (var node in rock.Tree().Where(node => node.Name == "Rock"))
                node.LocalScale = new Vector3(0.01f);
            rock.With(new ClipPlayer(start, loop, end) { PlaysWhenEnabled = false }, new MeteoriteRock { Start = start, Loop = loop, End = end });
            rock.SetParent(body, keepWorldPlacement: false);
        }
    }

    /// <summary>An effect that plays once from the start each time it is shown, and then goes back to its pool.</summary>
    public static Template Effect(string id) => Made(id, () =>
    {
        var body = Body(id);
        if (ModelLibrary.Find(id) is { Clips.Count: > 0 } figure)
            body.With(new ClipPlayer([.. figure.Clips]) { PlaysWhenEnabled = false }, new OneShotEffect());
        return body;
    });

    /// <summary>A model whose clips someone else starts.</summary>
    public static Template Animated(string id) => Made($"{id} animated", () =>
    {
        var body = Body(id);
        if (ModelLibrary.Find(id) is { Clips.Count: > 0 } figure)
            body.With(new ClipPlayer([.. figure.Clips]) { PlaysWhenEnabled = false });
        return body;
    });

    /// <summary>A model that stands still, such as a building site.</summary>
    public static Template Still(string id) => Made($"{id} still", () => Body(id));

    public static SceneObject Body(string id) => ModelLibrary.Find(id)?.Build() ?? new SceneObject(id);

    static Template Made(string key, Func<SceneObject> build)
    {
        lock (Effects)
        {
            if (!Effects.TryGetValue(key, out var template))
                Effects[key] = template = new Template(build);
            return template;
        }
    }
}
