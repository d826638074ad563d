namespace Engine.Rendering.PostProcessing;

/// <summary>
/// A frame with post-processing: first every camera that draws into its own texture (by depth),
/// each followed by its layer's effects; then the main camera's world items into an image, its
/// effects from that image into a second one, and that one into the window under the interface.
/// A frame where the main camera has no effect to run is drawn plainly, as if none of this were here.
/// </summary>
internal sealed class PostProcessing
{
    static readonly ShaderPropertyId CameraImageId = new("_CameraImage");
    static readonly ShaderPropertyId EffectsImageId = new("_EffectsImage");
    static readonly ShaderPropertyId PingId = new("_PostProcessPing");
    static readonly ShaderPropertyId PongId = new("_PostProcessPong");

    readonly CommandBuffer command = new();
    readonly PostProcessRenderContext context;
    readonly List<PostProcessLayer> byDepth = [];
    long frameNumber;

    public PostProcessing() => context = new PostProcessRenderContext(command, new PropertySheetFactory());

    /// <summary>Draws the frame with its effects; false when there are none to run and the frame is still to be drawn.</summary>
    public bool Render(World world, FrameList frame, IPostProcessBackend backend, Camera? main)
    {
        if (PostProcessLayer.EnabledIn(world) is not { Count: > 0 } layers) return false;
        command.Begin(backend, ++frameNumber);
        context.Frame = frameNumber;
        SortByDepth(layers);

        PostProcessLayer? mainLayer = null;
        foreach (var layer in byDepth)
        {
            if (layer.Camera is not { IsActiveAndEnabled: true } camera) continue;
            if (camera == main)
            {
                mainLayer = layer;
                continue;
            }
            if (camera.TargetTexture is not { IsReleased: false } target) continue;
            // A camera with nothing of its layers in view draws nothing and runs no effect; its texture keeps the frame it was last written.
            if (!FindDrawnRegions(frame, camera, world.Screen, target)) continue;
            backend.RenderWorld(frame, camera, target);
            target.WrittenFrame = frameNumber;
            if (layer.CollectEffects()) RunEffects(layer, target, target);
        }

        if (main is null || mainLayer is null || !mainLayer.CollectEffects()) return false;
        var screen = world.Screen;
        var image = command.GetTemporaryRT(CameraImageId, screen.Width, screen.Height);
        // A single effect that draws over its source spares a copy of the whole image.
        var result = mainLayer.DrawsInPlace ? image : command.GetTemporaryRT(EffectsImageId, screen.Width, screen.Height);
        backend.RenderWorld(frame, main, image);
        image.WrittenFrame = frameNumber;
        image.Regions.SetWhole();
        RunEffects(mainLayer, image, result);
        backend.Present(frame, result);
        return true;
    }

    /// <summary>The target's regions of the world items the camera draws; false when there are none.</summary>
    static bool FindDrawnRegions(FrameList frame, Camera camera, Screen screen, RenderTexture target)
    {
        var regions = target.Regions;
        regions.Clear();
        float scaleX = target.Width / (float)screen.Width, scaleY = target.Height / (float)screen.Height;
        var mask = camera.CullingMask;
        var end = frame.ScreenSpaceStart;
        for (var i = 0; i < end; i++)
        {
            ref readonly var item = ref frame[i];
            if ((mask & (1 << item.Renderer.SceneObject.Layer)) == 0) continue;
            regions.Add(camera.WorldToScreenRect(item.WorldBounds), scaleX, scaleY);
        }
        return regions.Count > 0;
    }

    void RunEffects(PostProcessLayer layer, RenderTexture source, RenderTexture destination)
    {
        context.Width = source.Width;
        context.Height = source.Height;
        context.Resources = layer.Resources!;
        RenderTexture? ping = null, pong = null;
        if (layer.EffectCount > 1)
        {
            ping = command.GetTemporaryRT(PingId, source.Width, source.Height);
            pong = command.GetTemporaryRT(PongId, source.Width, source.Height);
        }
        layer.RenderEffects(context, source, destination, ping, pong);
    }

    // Few layers, and nearly always in order already: an insertion sort that allocates nothing.
    void SortByDepth(List<PostProcessLayer> layers)
    {
        byDepth.Clear();
        foreach (var layer in layers)
        {
            var depth = layer.Camera?.Depth ?? 0f;
            var at = byDepth.Count;
            while (at > 0 && (byDepth[at - 1].Camera?.Depth ?? 0f) > depth) at--;
            byDepth.Insert(at, layer);
        }
    }
}
