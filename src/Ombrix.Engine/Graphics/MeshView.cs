namespace Ombrix.Engine;

/// <summary>Shows a mesh at its object's place.</summary>
public class MeshView : Component
{
    static MeshView() => ProcessState.OnReset(Visible.Clear);

    /// <summary>Every view that is enabled on an active object.</summary>
    public static Roster<MeshView> Visible { get; } = new();

    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Lit;

    /// <summary>Multiplies the material's colour for this view alone.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastsShadow { get; set; } = true;

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Owner.LocalToWorld);

    protected override void OnEnable() => Visible.Add(this);

    protected override void OnDisable() => Visible.Remove(this);
}
