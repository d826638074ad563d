namespace Engine.Rendering.PostProcessing;

/// <summary>
/// One post-processing step of a recorded frame: a camera drawing into a texture ("World", the
/// source is the camera's object), a full-screen draw ("Blit", no shader for a copy), a texture laid over another by its alpha ("Over") or the image
/// shown in the window ("Present"), with the shader's keywords and the textures it was given.
/// </summary>
public sealed record RecordedPass(string Kind, string Source, string Destination, string? Shader, int Pass,
    IReadOnlyList<string> Keywords, IReadOnlyDictionary<string, string> Textures)
{
    /// <summary>The texture written; none when the image is shown.</summary>
    public RenderTexture? Target { get; init; }

    /// <summary>The only rectangles a full-screen draw drew over; null when it drew over the whole target.</summary>
    public IReadOnlyList<PixelRect>? Regions { get; init; }
}
