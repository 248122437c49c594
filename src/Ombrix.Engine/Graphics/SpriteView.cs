/*
 * Shows a sprite on a quad centred on its object; Sprite and Size can be set in either order, and
 * both setters leave the mesh null while there is no sprite.
 */
namespace Ombrix.Engine;

/// <summary>Shows a sprite in the world, unlit, on its object's xy plane.</summary>
public sealed class SpriteView : MeshView
{
    const float RasterSize = 256;

    public SpriteView()
    {
        // Each view makes its own material because the Sprite setter writes the texture into it,
        // which would change every view sharing it.
        Material = new Material(Material.UnlitShader, RenderPass.Translucent) { TwoSided = true };
        CastsShadow = false;
    }

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Material.Texture = value?.TextureFor(RasterSize);
            // A quad that exists is kept, since its shape depends on Size alone.
            Mesh = value is null ? null : Mesh ?? Quad(Size / 2);
        }
    }

    /// <summary>In world units.</summary>
    public Vector2 Size
    {
        get;
        set => (field, Mesh) = (value, Sprite is null ? null : Quad(value / 2));
    } = Vector2.One;

    static Mesh Quad(Vector2 half) => new()
    {
        Vertices = [new(-half.X, -half.Y, 0), new(half.X, -half.Y, 0), new(-half.X, half.Y, 0), new(half.X, half.Y, 0)],
        Uv0 = [new(0, 0, 0, 0), new(1, 0, 0, 0), new(0, 1, 0, 0), new(1, 1, 0, 0)],
        Triangles = [0, 2, 1, 1, 2, 3],
    };
}
