namespace Engine.Rendering;

/// <summary>
/// Builds a world's frame list (every enabled renderer submits, the canvases' graphics after the
/// world's, then the list is sorted) and hands it to a backend with the main camera. Hosts call it
/// between the world's update and end of frame.
/// </summary>
public sealed class FramePresenter(World world, IRenderBackend backend)
{
    public FrameList Frame { get; } = new();

    public void Present()
    {
        Frame.Clear();
        world.Renderers.Submit(world, Frame);
        Frame.Sort();
        backend.Render(Frame, world.Cameras.Main);
    }
}
