namespace Engine.Rendering;

/// <summary>Draws a sorted frame list: the window's renderer, or the headless recording one.</summary>
public interface IRenderBackend
{
    /// <param name="camera">The world's main camera; null when there is none, and nothing can be placed on screen.</param>
    void Render(FrameList frame, Camera? camera);
}
