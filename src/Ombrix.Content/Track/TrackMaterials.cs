namespace Ombrix.Content;

/// <summary>The surfaces of <see cref="TrackMeshes"/>.</summary>
public static class TrackMaterials
{
    /// <summary>Track looks like its plan until its build time, which is on <see cref="Clock.RealNow"/> so that a pause cannot hold it up.</summary>
    public static Material Rail { get; } = new("rail") { Name = nameof(Rail) };

    public static Material Arrow { get; } = new("arrow") { Name = nameof(Arrow) };
}
