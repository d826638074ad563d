namespace Engine.Rendering.PostProcessing;

/// <summary>
/// A texture cameras and full-screen draws write into, 8 bits per channel with alpha and no depth.
/// Its pixels live in the backend, made on first use and freed once it is released.
/// </summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height)
{
    /// <summary>The post-processing frame that last wrote it; 0 while nothing has.</summary>
    public long WrittenFrame { get; internal set; }

    /// <summary>Where the frame that last wrote it drew; the rest holds nothing to read.</summary>
    public DrawnRegions Regions { get; } = new(width, height);

    public bool IsReleased { get; private set; }

    /// <summary>Lets its pixels go; it is not drawn into or read again.</summary>
    public void Release() => IsReleased = true;
}
