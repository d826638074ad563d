using Engine.Rendering.PostProcessing;

namespace Engine.Rendering;

/// <summary>
/// Builds a world's frame list (every enabled renderer submits, the canvases' graphics after the
/// world's, then the list is sorted) and hands it to a backend with the main camera. Hosts call it
/// between the world's update and end of frame. A backend that can post-process runs the cameras'
/// effects (<see cref="PostProcessLayer"/>) on the way.
/// </summary>
public sealed class FramePresenter(World world, IRenderBackend backend)
{
    readonly PostProcessing.PostProcessing postProcessing = new();

    public FrameList Frame { get; } = new();

    public void Present()
    {
        Frame.Clear();
        world.Renderers.Submit(world, Frame);
        Frame.Sort();
        var main = world.Cameras.Main;
        if (backend is IPostProcessBackend post && postProcessing.Render(world, Frame, post, main)) return;
        backend.Render(Frame, main);
    }
}
