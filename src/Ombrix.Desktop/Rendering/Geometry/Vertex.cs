using System.Runtime.InteropServices;

namespace Ombrix.Desktop.Rendering;

/// <summary>A vertex as every shader reads it: already in the world, and already tinted.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Color32 Color;

    /// <summary>The x and y of the first UV set, then those of the second.</summary>
    public Vector4 Uv;
}
