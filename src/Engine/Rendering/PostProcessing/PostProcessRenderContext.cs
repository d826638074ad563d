namespace Engine.Rendering.PostProcessing;

/// <summary>What an effect renderer draws with: the command buffer, its source and destination, their size and the shaders' property sheets.</summary>
public sealed class PostProcessRenderContext
{
    internal PostProcessRenderContext(CommandBuffer command, PropertySheetFactory propertySheets)
    {
        Command = command;
        PropertySheets = propertySheets;
    }

    public CommandBuffer Command { get; }

    public PropertySheetFactory PropertySheets { get; }

    public RenderTexture Source { get; internal set; } = null!;

    public RenderTexture Destination { get; internal set; } = null!;

    public int Width { get; internal set; }

    public int Height { get; internal set; }

    /// <summary>The stack's shared pictures, from the camera's layer.</summary>
    public PostProcessResources Resources { get; internal set; } = null!;

    /// <summary>The number of this post-processing frame; a texture whose <see cref="RenderTexture.WrittenFrame"/> is older was not drawn this frame.</summary>
    public long Frame { get; internal set; }
}
