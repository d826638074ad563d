namespace Engine.Rendering.PostProcessing;

/// <summary>
/// The draws of the effects, run by the backend as they are issued. Temporary targets are kept by
/// name between frames and made again only when the size asked for changes, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class CommandBuffer
{
    readonly Dictionary<ShaderPropertyId, RenderTexture> temporaries = [];
    IPostProcessBackend? backend;
    long frame;

    internal void Begin(IPostProcessBackend target, long frameNumber)
    {
        backend = target;
        frame = frameNumber;
    }

    /// <summary>A target named <paramref name="id"/> of this size, for this frame's draws.</summary>
    public RenderTexture GetTemporaryRT(ShaderPropertyId id, int width, int height)
    {
        if (temporaries.TryGetValue(id, out var texture) && texture.Width == width && texture.Height == height) return texture;
        texture?.Release();
        temporaries[id] = texture = new RenderTexture(id.Name, width, height);
        return texture;
    }

    /// <summary>Done with the temporary for this frame; it is kept for the next one.</summary>
    public void ReleaseTemporaryRT(ShaderPropertyId id)
    {
        if (!temporaries.ContainsKey(id)) throw new InvalidOperationException($"No temporary target '{id}' was taken.");
    }

    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/>.</summary>
    public void BlitFullscreenTriangle(RenderTexture source, RenderTexture destination) => Blit(source, destination, null, 0);

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through a pass of the sheet's shader.</summary>
    public void BlitFullscreenTriangle(RenderTexture source, RenderTexture destination, PropertySheet sheet, int pass)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        Blit(source, destination, sheet, pass);
    }

    /// <summary>
    /// Draws <paramref name="source"/> into <paramref name="destination"/> only over
    /// <paramref name="regions"/>, through a pass of the sheet's shader or as a copy without one;
    /// the rest of the destination stays as it was.
    /// </summary>
    public void BlitRegions(RenderTexture source, RenderTexture destination, DrawnRegions regions, PropertySheet? sheet = null, int pass = 0)
    {
        ArgumentNullException.ThrowIfNull(regions);
        if (regions.Count == 0) return;
        Blit(source, destination, sheet, pass, regions);
    }

    /// <summary>
    /// Lays <paramref name="source"/> over <paramref name="destination"/> by its alpha, only over
    /// <paramref name="regions"/>; the destination can be the texture the effect draws from.
    /// </summary>
    public void BlendRegions(RenderTexture source, RenderTexture destination, DrawnRegions regions)
    {
        ArgumentNullException.ThrowIfNull(regions);
        if (regions.Count == 0) return;
        Backend.BlendOver(source, destination, regions);
        NoteDrawn(destination, regions);
    }

    IPostProcessBackend Backend => backend ?? throw new InvalidOperationException("Effects draw only while the post-processing of a frame runs.");

    void Blit(RenderTexture source, RenderTexture destination, PropertySheet? sheet, int pass, DrawnRegions? regions = null)
    {
        Backend.Blit(source, destination, sheet, pass, regions);
        NoteDrawn(destination, regions);
    }

    void NoteDrawn(RenderTexture destination, DrawnRegions? regions)
    {
        // Drawn over earlier this frame, the destination holds those parts as well as these.
        var drawn = destination.Regions;
        if (regions is null) drawn.SetWhole();
        else if (destination.WrittenFrame == frame) drawn.AddFrom(regions);
        else if (!ReferenceEquals(regions, drawn)) drawn.CopyFrom(regions, 0, 0);
        destination.WrittenFrame = frame;
    }
}
