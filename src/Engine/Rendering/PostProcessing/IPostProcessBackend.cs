namespace Engine.Rendering.PostProcessing;

/// <summary>
/// What a backend does for post-processing: draw what a camera sees into a texture, draw full
/// screen from one texture into another, and show a texture and the interface in the window.
/// A backend without it draws every frame plainly.
/// </summary>
public interface IPostProcessBackend
{
    /// <summary>The world items the camera sees (its culling mask) into <paramref name="target"/>, cleared to the camera's background colour first.</summary>
    void RenderWorld(FrameList frame, Camera camera, RenderTexture target);

    /// <summary>
    /// A draw of <paramref name="source"/> into <paramref name="destination"/> with a pass of the
    /// sheet's shader, or a plain copy without a sheet: over the whole destination, or only over
    /// <paramref name="regions"/> (the same pixels of the source), the rest left as it was.
    /// </summary>
    void Blit(RenderTexture source, RenderTexture destination, PropertySheet? sheet, int pass, DrawnRegions? regions);

    /// <summary>
    /// <paramref name="source"/> laid over <paramref name="destination"/> by its alpha over
    /// <paramref name="regions"/>: the colours mixed by the source's alpha, the alpha the greater of the two.
    /// </summary>
    void BlendOver(RenderTexture source, RenderTexture destination, DrawnRegions regions);

    /// <summary>The image as the game's picture in the window, then the frame's interface items over it.</summary>
    void Present(FrameList frame, RenderTexture image);
}
