using Engine.Rendering.PostProcessing;

namespace GlowOutlinePP.Runtime;

/// <summary>
/// One outline texture per scene layer, written by the layer's outline camera and read by the
/// compose. A texture follows the size it is asked for; the one it replaces is released.
/// </summary>
public sealed class OutlineTexturesPool : SingletonProtected<OutlineTexturesPool>
{
    public const int LayerCount = 31;

    readonly RenderTexture?[] _textures = new RenderTexture?[LayerCount];
    readonly string[] names = Enumerable.Range(0, LayerCount).Select(l => $"Outline texture - {l}").ToArray();

    /// <summary>The layer's texture at the context's size.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The layer is not 0 to 30.</exception>
    public static RenderTexture GetTexture(int layer, PostProcessRenderContext context)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        var pool = Instance;
        var texture = pool._textures[layer];
        if (texture is not null && texture.Width == context.Width && texture.Height == context.Height) return texture;
        texture?.Release();
        return pool._textures[layer] = new RenderTexture(pool.names[layer], context.Width, context.Height);
    }
}
