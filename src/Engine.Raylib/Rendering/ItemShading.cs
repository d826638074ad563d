using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Puts rlgl in the state an item is drawn in: raylib's own program for a plain, unmasked item
/// (so most of a frame batches as before), else its material's effect program with the mask
/// texture bound, the mask drawn for the item's draw position first when it is out of date.
/// </summary>
internal sealed class ItemShading(EffectShaders shaders) : IDisposable
{
    readonly MaskLayer masks = new();
    EffectProgram? current;

    public void BeginFrame(FrameList frame)
    {
        masks.BeginFrame(frame);
        current = null;
    }

    /// <summary>False when the item shows nowhere: inside the masks, with none applying to it.</summary>
    public bool Begin(in DrawItem item, int drawIndex, DrawContext context)
    {
        var mode = 0;
        if (item.MaskInteraction != MaskInteraction.None)
        {
            if (!masks.IsCurrentAt(drawIndex))
            {
                Use(null);
                masks.DrawFor(drawIndex, context);
            }
            if (masks.AnyApplies) mode = item.MaskInteraction == MaskInteraction.VisibleInsideMask ? 1 : 2;
            else if (item.MaskInteraction == MaskInteraction.VisibleInsideMask) return false;
        }

        var key = item.Material.Shader;
        var program = mode == 0 && key == MaterialShaders.Sprite
            ? null
            : shaders.Get(key) ?? (mode != 0 ? shaders.Get(MaterialShaders.Sprite) : null);
        Use(program);
        if (program is null) return true;
        if (mode != 0)
        {
            Rlgl.ActiveTextureSlot(EffectProgram.MaskTextureUnit);
            Rlgl.EnableTexture(masks.TextureId);
            Rlgl.ActiveTextureSlot(0);
        }
        program.Apply(item.Material, mode, new Vector2(GetRenderWidth(), GetRenderHeight()),
            program.UsesTextureRect ? TextureRect(item, context) : default);
        return true;
    }

    /// <summary>Back to raylib's own program, as the frame found it.</summary>
    public void EndFrame() => Use(null);

    public void Dispose()
    {
        masks.Dispose();
        shaders.Dispose();
    }

    void Use(EffectProgram? program)
    {
        if (program == current) return;
        if (program is null) EndShaderMode();
        else BeginShaderMode(program.Shader);
        current = program;
    }

    // Effects work across the picture, so they are told where it lies on its atlas page.
    static Vector4 TextureRect(in DrawItem item, DrawContext context) =>
        item.Sprite is { } sprite && context.Art.TryGet(sprite.Key, out var art)
            ? new Vector4(art.UvMin, art.UvMax.X, art.UvMax.Y)
            : new Vector4(0, 0, 1, 1);
}
