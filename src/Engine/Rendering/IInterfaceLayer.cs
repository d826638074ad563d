namespace Engine.Rendering;

/// <summary>What a host draws over the world each frame, after the world's frame list: the canvas interface.</summary>
public interface IInterfaceLayer
{
    /// <summary>Draws this frame's interface through the backend that has just drawn the world.</summary>
    void Present(IRenderBackend backend);
}
