using Engine.Rendering.PostProcessing;
using GlowOutlinePP.Runtime.Settings;

namespace GlowOutlinePP.Runtime;

/// <summary>Lays the outline textures of the selected layers over the main camera's image, the lowest layer first.</summary>
public sealed class GlowOutlineComposeRenderer : PostProcessEffectRenderer<GlowOutlineComposeSettings>
{
    public const string ShaderName = "Hidden/Custom/Glow Outline Compose";

    static readonly ShaderPropertyId OutlineTex = new("_OutlineTex");
    static readonly ShaderPropertyId ComposeTex = new("_ComposeTex");

    public override void Render(PostProcessRenderContext context)
    {
        var command = context.Command;
        var layers = settings.Layers;
        if (layers == 0)
        {
            command.BlitFullscreenTriangle(context.Source, context.Destination);
            return;
        }

        var sheet = context.PropertySheets.Get(ShaderName);
        var compose = command.GetTemporaryRT(ComposeTex, context.Width, context.Height);
        command.BlitFullscreenTriangle(context.Source, compose);
        var composed = false;
        for (var layer = 0; layer < OutlineTexturesPool.LayerCount; layer++)
        {
            if ((layers & (1 << layer)) == 0) continue;
            var outline = OutlineTexturesPool.GetTexture(layer, context);
            // A layer no outline camera drew this frame adds nothing, rather than whatever its texture holds.
            if (outline.WrittenFrame != context.Frame) continue;
            sheet.SetTexture(OutlineTex, outline);
            command.BlitFullscreenTriangle(compose, context.Destination, sheet, 0);
            command.BlitFullscreenTriangle(context.Destination, compose);
            composed = true;
        }
        if (!composed) command.BlitFullscreenTriangle(compose, context.Destination);
        command.ReleaseTemporaryRT(ComposeTex);
    }
}
