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

    // Models are made on worker threads while the game starts; two threads asking at once keep the first mesh made.
    Mesh Mesh => mesh ?? Interlocked.CompareExchange(ref mesh, ToMesh(), null) ?? mesh;

    /// <summary>Makes the meshes of the figure and its parts now, so that building a tree later costs no more than copying it.</summary>
    public void Prepare()
    {
        _ = Mesh;
        foreach (var part in parts)
            part.Prepare();
    }

    /// <summary>Every triangle of the figure at rest, its parts included, in the figure's space.</summary>
    public IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles() => TrianglesWithin(Matrix4x4.Identity);

    IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> TrianglesWithin(Matrix4x4 outer)
    {
        var (vertices, triangles) = (Mesh.Vertices, Mesh.Triangles);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            yield return (Vector3.Transform(vertices[triangles[i]], outer), Vector3.Transform(vertices[triangles[i + 1]], outer),
                Vector3.Transform(vertices[triangles[i + 2]], outer));
        }

        foreach (var part in parts)
        {
            foreach (var triangle in part.TrianglesWithin(part.pivot * outer))
                yield return triangle;
        }
    }

    public static Figure Of(Action<Figure> recipe)
    {
        var figure = new Figure();
        recipe(figure);
        return figure;
    }

    /// <summary>A part that a track can move, turn or scale from rest at zero. It is modelled about its pivot, which is at that point.</summary>
    public void Part(string partName, float x, float y, float z, Action<Figure> recipe)
    {
        var part = new Figure(partName) { pivot = Matrix4x4.CreateTranslation(x, y, z) * Frame, Material = Material, CastsShadow = CastsShadow };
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
