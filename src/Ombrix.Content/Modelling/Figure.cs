namespace Ombrix.Content.Modelling;

/// <summary>A model with parts that move: its own shapes, the parts below it, what they do and where smoke comes out.</summary>
public sealed class Figure(string name = "Figure") : MeshBuilder
{
    readonly List<Figure> parts = [];
    Matrix4x4 pivot = Matrix4x4.Identity;
    Mesh? mesh;

    public Material Material { get; set; } = Material.Lit;
    public bool CastsShadow { get; set; } = true;

    /// <summary>The first is the one that plays while the thing works. Tracks name the parts.</summary>
    public List<Clip> Clips { get; } = [];

    /// <summary>Where chimneys end, in the figure's space.</summary>
    public List<Vector3> Vents { get; } = [];

    public int TotalTriangles => TriangleCount + parts.Sum(part => part.TotalTriangles);

    /// <summary>Of the figure at rest, with its parts.</summary>
    public Bounds Bounds => parts.Aggregate(Mesh.Bounds, (bounds, part) => bounds.Including(part.Bounds.Transformed(part.pivot)));

    Mesh Mesh => mesh ??= ToMesh();

    public static Figure Of(Action<Figure> recipe)
    {
        var figure = new Figure();
        recipe(figure);
        return figure;
    }

    /// <summary>A part that a track can move, turn or scale from rest at zero. It is modelled about its pivot, which is at that point.</summary>
    public void Part(string partName, float x, float y, float z, Action<Figure> recipe)
    {
        var part = new Figure(partName) { pivot = Matrix4x4.CreateTranslation(x, y, z) * Frame };
        recipe(part);
        parts.Add(part);
    }

    /// <summary>Adds the clip that repeats while the thing works.</summary>
    public void Loop(float seconds, params Track[] tracks) => Clips.Add(new Clip("Work", seconds, tracks) { Loops = true });

    public void Vent(float x, float y, float z) => Vents.Add(Vector3.Transform(new Vector3(x, y, z), Frame));

    /// <summary>A fresh tree of views. All trees of a figure share its meshes.</summary>
    public SceneObject Build()
    {
        var body = new SceneObject(name).Containing(parts.Select(part => part.BuildOnPivot()));
        return TriangleCount == 0 ? body : body.With(new MeshView { Mesh = Mesh, Material = Material, CastsShadow = CastsShadow });
    }

    SceneObject BuildOnPivot()
    {
        Matrix4x4.Decompose(pivot, out var scale, out var rotation, out var position);
        return new SceneObject("Pivot") { LocalPosition = position, LocalRotation = rotation, LocalScale = scale }.Containing(Build());
    }
}
