namespace Engine.Rendering;

/// <summary>
/// Builds a world's frame list (every enabled renderer submits, then the list is sorted) and
/// hands it to a backend with the main camera, then lets the interface, if any, draw over it.
/// Hosts call it between the world's update and end of frame.
/// </summary>
public sealed class FramePresenter(World world, IRenderBackend backend)
{
    public FrameList Frame { get; } = new();

    /// <summary>Drawn over the world every frame; null while there is no canvas interface.</summary>
    public IInterfaceLayer? Interface { get; set; }

    public void Present()
    {
        Frame.Clear();
        world.Renderers.Submit(world, Frame);
        Frame.Sort();
        backend.Render(Frame, world.Cameras.Main);
        Interface?.Present(backend);
    }
}
