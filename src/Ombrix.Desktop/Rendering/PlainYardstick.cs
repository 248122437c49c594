using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>
/// What a frame's triangles would cost with nothing else: all that the scene shows, merged once into one static buffer and drawn with
/// the plain shader until as many triangles as the last frame's have been drawn. A frame is measured against it.
/// </summary>
sealed class PlainYardstick(Gpu gpu, ShaderLibrary shaders) : IDisposable
{
    readonly MeshBuffer buffer = new(gpu);
    readonly FrameUniforms uniforms = new(gpu.Gl);
    readonly Viewpoint viewpoint = new();
    bool isFilled;

    public void Draw(Camera camera, int triangles, Surface target)
    {
        if (!isFilled)
            Fill();

        var gl = gpu.Gl;
        viewpoint.Follow(camera);
        uniforms.Upload(viewpoint, null, target);
        target.Bind(gl);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.Blend);
        gpu.Switch(EnableCap.DepthTest, true);
        gpu.Switch(EnableCap.CullFace, true);
        shaders.Get("plain").Use();
        for (var left = triangles * 3; left > 0 && buffer.IndexCount > 0; left -= buffer.IndexCount)
            buffer.Draw(0, Math.Min(left, buffer.IndexCount));
    }

    public void Dispose()
    {
        buffer.Dispose();
        uniforms.Dispose();
    }

    void Fill()
    {
        var mesh = new MergedMesh();
        foreach (var view in MeshView.Visible)
            mesh.Add(view);
        buffer.Fill(mesh, BufferUsageARB.StaticDraw);
        isFilled = true;
    }
}
