using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Engine.Rendering.PostProcessing.Texture;
using RenderTexture = Engine.Rendering.PostProcessing.RenderTexture;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU side of the post-processing textures: a raylib render texture for each engine one,
/// made on first use and unloaded once the engine one is released, and the built-in white texture.
/// </summary>
internal sealed class PostProcessTargets : IDisposable
{
    readonly Dictionary<RenderTexture, RenderTexture2D> targets = [];
    Texture2D white;

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (texture.IsReleased) throw new InvalidOperationException($"The render texture {texture} is released and cannot be drawn.");
        if (!targets.TryGetValue(texture, out var target))
        {
            target = LoadRenderTexture(texture.Width, texture.Height);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            targets.Add(texture, target);
        }
        return target;
    }

    /// <summary>The GPU texture a shader reads for an engine texture.</summary>
    public Texture2D TextureOf(EngineTexture texture)
    {
        if (texture is RenderTexture render) return Get(render).Texture;
        if (white.Id == 0)
        {
            var image = GenImageColor(1, 1, Raylib_cs.Color.White);
            white = LoadTextureFromImage(image);
            UnloadImage(image);
        }
        return white;
    }

    /// <summary>Unloads the targets of released textures; once a frame.</summary>
    public void FreeReleased()
    {
        foreach (var (texture, target) in targets)
        {
            if (!texture.IsReleased) continue;
            UnloadRenderTexture(target);
            targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) UnloadRenderTexture(target);
        targets.Clear();
        if (white.Id != 0) UnloadTexture(white);
        white = default;
    }
}
