namespace Ombrix.Engine.Tests.Hosting;

public sealed class DependencyTests
{
    /// <summary>Only the desktop host may know the window and the graphics card, so that everything else runs headless.</summary>
    [Fact]
    public void The_engine_knows_no_window_library_and_no_graphics_interface()
    {
        var references = typeof(Host).Assembly.GetReferencedAssemblies().Select(reference => reference.Name ?? "").ToList();
        Assert.Contains("SkiaSharp", references);
        Assert.DoesNotContain(references, name => name.StartsWith("SDL", StringComparison.OrdinalIgnoreCase) || name.StartsWith("Silk"));
    }
}
