using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The sprite masks of a frame as a texture the size of the window: its alpha is the union of the
/// masks that apply at a draw position, each drawn by its picture's alpha (so soft edges stay
/// soft), combined by taking the larger. Masked items read it at their own window pixel. The
/// masks applying change only at the ends of their draw runs, so the texture is drawn again only
/// when a masked item lies past the run it was drawn for.
/// </summary>
internal sealed class MaskLayer : IDisposable
{
    const int GlOne = 1;
    const int GlMax = 0x8008;

    RenderTexture2D texture;
    FrameList? frame;
    int validFrom;
    int validUntil;

    /// <summary>Whether any mask applies where the texture was last drawn.</summary>
    public bool AnyApplies { get; private set; }

    public uint TextureId => texture.Texture.Id;

    public void BeginFrame(FrameList frameList)
    {
        frame = frameList;
        validFrom = validUntil = 0;
        AnyApplies = false;
    }

    public bool IsCurrentAt(int drawIndex) => drawIndex >= validFrom && drawIndex < validUntil;

    /// <summary>Draws the masks that apply at <paramref name="drawIndex"/>; call with raylib's default shader in use.</summary>
    public void DrawFor(int drawIndex, DrawContext context)
    {
        var masks = frame!;
        int from = 0, until = masks.Count;
        var any = false;
        for (var i = 0; i < masks.MaskCount; i++)
        {
            ref readonly var mask = ref masks.GetMask(i);
            if (mask.AppliesTo(drawIndex))
            {
                any = true;
                from = Math.Max(from, mask.FirstDrawIndex);
                until = Math.Min(until, mask.EndDrawIndex);
            }
            else if (mask.FirstDrawIndex > drawIndex) until = Math.Min(until, mask.FirstDrawIndex);
            else from = Math.Max(from, mask.EndDrawIndex);
        }
        validFrom = from;
        validUntil = until;
        AnyApplies = any;
        if (!any) return;

        FitWindow();
        BeginTextureMode(texture);
        ClearBackground(new RaylibColor(0, 0, 0, 0));
        Rlgl.SetBlendFactors(GlOne, GlOne, GlMax);
        Rlgl.SetBlendMode(BlendMode.Custom);
        for (var i = 0; i < masks.MaskCount; i++)
        {
            ref readonly var mask = ref masks.GetMask(i);
            if (!mask.AppliesTo(drawIndex) || !context.Art.TryGet(mask.Sprite.Key, out var art)) continue;
            var toWindow = mask.Transform * context.WorldToWindow;
            var r = mask.LocalRect;
            TexturedQuad.Draw(art.TextureId,
                Vector2.Transform(new Vector2(r.X, r.Y + r.Height), toWindow),
                Vector2.Transform(new Vector2(r.X, r.Y), toWindow),
                Vector2.Transform(new Vector2(r.X + r.Width, r.Y), toWindow),
                Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), toWindow),
                art.UvMin, art.UvMax, Engine.Color.White);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        EndTextureMode();
    }

    public void Dispose()
    {
        if (texture.Id != 0) UnloadRenderTexture(texture);
        texture = default;
    }

    // Drawn in the same window coordinates as everything else, so it is as large as the window.
    void FitWindow()
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        if (texture.Id != 0 && texture.Texture.Width == width && texture.Texture.Height == height) return;
        Dispose();
        texture = LoadRenderTexture(width, height);
    }
}
