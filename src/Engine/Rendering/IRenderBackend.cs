namespace Engine.Rendering;

/// <summary>Draws a sorted frame list: the window's renderer, or the headless recording one.</summary>
public interface IRenderBackend
{
    /// <param name="camera">The world's main camera; null when there is none, and only screen-space (interface) items can be placed.</param>
    void Render(FrameList frame, Camera? camera);
}
