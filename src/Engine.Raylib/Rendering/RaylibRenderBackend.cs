using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.PostProcessing;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using RenderTexture = Engine.Rendering.PostProcessing.RenderTexture;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a sorted frame list into the window through raylib, each item by the drawer of its kind,
/// shaded by its material's effect and clipped by its masks: world items through the main camera
/// into the letterbox (none without a camera), interface items straight into it, clipped to their
/// clip rectangles. Items of a kind that has no drawer are not drawn; that is logged once per kind.
/// With post-processing, cameras draw into textures and full-screen passes run between them.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IPostProcessBackend, IDisposable
{
    const int GlOne = 1;
    const int GlZero = 0;
    const int GlFuncAdd = 0x8006;
    const int GlMax = 0x8008;
    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;

    readonly DrawContext context;
    readonly ILogger logger;
    readonly ItemShading shading;
    readonly GlyphDrawer glyphs;
    readonly IDrawItemDrawer?[] drawers = new IDrawItemDrawer?[Enum.GetValues<DrawKind>().Length];
    readonly bool[] missingLogged = new bool[Enum.GetValues<DrawKind>().Length];
    readonly PostProcessTargets targets = new();
    readonly PostProcessShaders postShaders;

    internal RaylibRenderBackend(SpriteArtLoader art, ILogger logger)
    {
        context = new DrawContext(art);
        this.logger = logger;
        shading = new ItemShading(new EffectShaders(logger));
        Register(DrawKind.Sprite, new SpriteDrawer());
        Register(DrawKind.Line, new LineDrawer());
        Register(DrawKind.Particles, new ParticleDrawer());
        Register(DrawKind.RadialFill, new RadialFillDrawer());
        postShaders = new PostProcessShaders(logger);
        glyphs = new GlyphDrawer(logger);
        Register(DrawKind.Glyphs, glyphs);
    }

    /// <summary>Set by the host whenever the window changes size.</summary>
    internal Letterbox Letterbox { get; set; }

    /// <summary>Draws the items of <paramref name="kind"/> from now on.</summary>
    internal void Register(DrawKind kind, IDrawItemDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        drawers[(int)kind] = drawer;
    }

    public void Render(FrameList frame, Camera? camera)
    {
        targets.FreeReleased();
        context.Begin(camera, Letterbox);
        DrawItems(frame, 0, frame.Count, camera?.CullingMask ?? -1);
    }

    public void RenderWorld(FrameList frame, Camera camera, RenderTexture target)
    {
        var texture = targets.Get(target);
        BeginTexture(texture);
        ClearBackground(RaylibColors.ToRaylib(camera.BackgroundColor));
        context.Begin(camera, new Letterbox(0, 0, target.Width, target.Height));
        DrawItems(frame, 0, frame.ScreenSpaceStart, camera.CullingMask);
        EndTexture();
    }

    public void Blit(RenderTexture source, RenderTexture destination, PropertySheet? sheet, int pass, DrawnRegions? regions)
    {
        var from = targets.Get(source).Texture;
        var to = targets.Get(destination);
        BeginTexture(to);
        // A pass writes its result as it is, alpha too, not blended over what the target held, so
        // nothing needs clearing first. The blend mode is set first: changing it draws the batch,
        // which forgets the bound samplers.
        BlendReplacing();
        var program = sheet is null ? null : postShaders.Get(sheet, pass);
        if (program is not null) Use(program, sheet!);
        if (regions is null) DrawFlipped(from, new Rectangle(0, 0, to.Texture.Width, to.Texture.Height));
        else
            for (var i = 0; i < regions.Count; i++) DrawFlipped(from, regions[i]);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        if (program is not null) EndShaderMode();
        EndTexture();
    }

    public void BlendOver(RenderTexture source, RenderTexture destination, DrawnRegions regions)
    {
        var from = targets.Get(source).Texture;
        BeginTexture(targets.Get(destination));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOne, GlFuncAdd, GlMax);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        for (var i = 0; i < regions.Count; i++) DrawFlipped(from, regions[i]);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        EndTexture();
    }

    public void Present(FrameList frame, RenderTexture image)
    {
        targets.FreeReleased();
        var box = Letterbox;
        BlendReplacing();
        DrawFlipped(targets.Get(image).Texture, new Rectangle(box.X, box.Y, box.Width, box.Height));
        Rlgl.SetBlendMode(BlendMode.Alpha);
        context.Begin(null, box);
        DrawItems(frame, frame.ScreenSpaceStart, frame.Count, -1);
    }

    /// <summary>Items <paramref name="from"/> to <paramref name="to"/> of the frame; world items only of the layers in <paramref name="cullingMask"/>.</summary>
    void DrawItems(FrameList frame, int from, int to, int cullingMask)
    {
        shading.BeginFrame(frame);
        // Nothing here is 3D: a quad mirrored by a negative scale must show, not be culled as a back face.
        Rlgl.DisableBackfaceCulling();
        Rect? clip = null;
        for (var i = from; i < to; i++)
        {
            ref readonly var item = ref frame[i];
            if (!item.ScreenSpace && (!context.HasCamera || (cullingMask & (1 << item.Renderer.SceneObject.Layer)) == 0)) continue;
            if (drawers[(int)item.Kind] is not { } drawer)
            {
                LogMissing(item.Kind);
                continue;
            }
            // Clipped items come in runs (a scroll view's rows), so the scissor changes per run, not per item.
            if (item.ClipRect != clip)
            {
                clip = item.ClipRect;
                Scissor(clip);
            }
            if (shading.Begin(in item, i, context)) drawer.Draw(in item, context);
        }
        if (clip is not null) Scissor(null);
        shading.EndFrame();
    }

    // What is drawn until the blend mode is set back replaces the target's pixels, alpha too.
    static void BlendReplacing()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.Custom);
    }

    // The window's scissor is in window pixels; a texture is drawn whole, then the scissor is the window's again.
    void BeginTexture(RenderTexture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
        EndScissorMode();
        BeginTextureMode(texture);
    }

    void EndTexture()
    {
        EndTextureMode();
        Scissor(null);
    }

    void Use(PostProcessShaders.Program program, PropertySheet sheet)
    {
        var shader = program.Shader;
        BeginShaderMode(shader);
        foreach (var (id, value) in sheet.Ints) SetShaderValue(shader, program.Location(id), value, ShaderUniformDataType.Int);
        foreach (var (id, value) in sheet.Floats) SetShaderValue(shader, program.Location(id), value, ShaderUniformDataType.Float);
        foreach (var (id, value) in sheet.Vectors) SetShaderValue(shader, program.Location(id), value, ShaderUniformDataType.Vec4);
        foreach (var (id, value) in sheet.Textures) SetShaderValueTexture(shader, program.Location(id), targets.TextureOf(value));
    }

    // What cameras draw lands upside down in a texture, so it is read with its rows reversed.
    static void DrawFlipped(Texture2D texture, Rectangle destination) =>
        DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), destination, Vector2.Zero, 0f, Raylib_cs.Color.White);

    // The same pixels of a texture of the target's size, its rows reversed likewise.
    static void DrawFlipped(Texture2D texture, PixelRect region) =>
        DrawTexturePro(texture, new Rectangle(region.X, texture.Height - region.Bottom, region.Width, -region.Height),
            new Rectangle(region.X, region.Y, region.Width, region.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);

    /// <summary>Frees the effect programs, the mask texture and the texts' fonts; call before the window closes.</summary>
    public void Dispose()
    {
        shading.Dispose();
        glyphs.Dispose();
        postShaders.Dispose();
        targets.Dispose();
    }

    /// <summary>Limits drawing to a screen rectangle inside the letterbox, or to the whole letterbox.</summary>
    void Scissor(Rect? screenRect)
    {
        var box = Letterbox;
        if (screenRect is not { } r)
        {
            BeginScissorMode(box.X, box.Y, box.Width, box.Height);
            return;
        }
        var left = Math.Clamp((int)MathF.Floor(r.X), 0, box.Width);
        var top = Math.Clamp((int)MathF.Floor(r.Y), 0, box.Height);
        var right = Math.Clamp((int)MathF.Ceiling(r.X + r.Width), left, box.Width);
        var bottom = Math.Clamp((int)MathF.Ceiling(r.Y + r.Height), top, box.Height);
        BeginScissorMode(box.X + left, box.Y + top, right - left, bottom - top);
    }

    void LogMissing(DrawKind kind)
    {
        if (missingLogged[(int)kind]) return;
        missingLogged[(int)kind] = true;
        logger.LogWarning("No drawer for {Kind} items: they are not drawn", kind);
    }
}
