namespace Ombrix.Engine;

/// <summary>Something that can make real pictures of the world.</summary>
public interface IRenderer
{
    /// <inheritdoc cref="Device.Screenshot"/>
    Texture Screenshot();

    /// <inheritdoc cref="Camera.Photograph"/>
    Texture Photograph(Camera camera);
}
