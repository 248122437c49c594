/*
 * Holds one vertex buffer, one index buffer and the vertex array that ties them to the shaders'
 * inputs. The constructor describes the layout once, Fill replaces the contents of both buffers,
 * and Draw draws all of them or a stretch. All of it needs the OpenGL context to be current, and
 * each draw is counted in the Gpu.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>A <see cref="MergedMesh"/> in the graphics card's memory.</summary>
sealed unsafe class MeshBuffer : IDisposable
{
    readonly Gpu gpu;
    readonly uint layout;
    readonly uint vertices;
    readonly uint indices;

    public MeshBuffer(Gpu gpu)
    {
        this.gpu = gpu;
        (layout, vertices, indices) = (Gl.GenVertexArray(), Gl.GenBuffer(), Gl.GenBuffer());
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        // The locations must match the vertex shaders' inputs. Each call ties its attribute to the
        // array buffer bound at that moment, so the binding above has to come first.
        Describe(0, nameof(Vertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.Normal), 3, VertexAttribPointerType.Float);
        Describe(2, nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(3, nameof(Vertex.Uv), 4, VertexAttribPointerType.Float);
    }

    public int IndexCount { get; private set; }

    GL Gl => gpu.Gl;

    public void Fill(MergedMesh mesh, BufferUsageARB usage)
    {
        Gl.BindVertexArray(layout);
        // The vertex array remembers its index buffer but not the array buffer binding, so only
        // the latter is bound again.
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
        IndexCount = mesh.IndexCount;
    }

    public void Draw() => Draw(0, IndexCount);

    public void Draw(int firstIndex, int count)
    {
        if (count == 0)
            return;
        Gl.BindVertexArray(layout);
        // OpenGL wants the start in bytes: index 36 lies at byte 144.
        Gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
        gpu.CountDraw(count / 3);
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffer(vertices);
        Gl.DeleteBuffer(indices);
    }

    void Describe(uint location, string field, int size, VertexAttribPointerType type)
    {
        Gl.EnableVertexAttribArray(location);
        // Colour bytes reach the shader as fractions, 255 as 1.0; floats pass unchanged.
        var isFraction = type != VertexAttribPointerType.Float;
        Gl.VertexAttribPointer(location, size, type, isFraction, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }
}
