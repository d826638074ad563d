using Engine.Rendering.PostProcessing;
using GlowOutlinePP.Runtime.Settings;

namespace GlowOutlinePP.Runtime;

/// <summary>Lays the outline textures of the selected layers over the main camera's image, the lowest layer first.</summary>
public sealed class GlowOutlineComposeRenderer : PostProcessEffectRenderer<GlowOutlineComposeSettings>
{
    public const string ShaderName = "Hidden/Custom/Glow Outline Compose";

    static readonly ShaderPropertyId OutlineTex = new("_OutlineTex");
    static readonly ShaderPropertyId ComposeTex = new("_ComposeTex");

    // Laying an outline over the image by its alpha gives what the compose pass would, so the
    // outlines can go straight onto the image the main camera drew, with no copy of it.
    public override bool DrawsOverItsSource => true;

    public override void Render(PostProcessRenderContext context)
    {
        var command = context.Command;
        var destination = context.Destination;
        var inPlace = destination == context.Source;
        if (!inPlace) command.BlitFullscreenTriangle(context.Source, destination);
        var layers = settings.Layers;
        if (layers == 0) return;

        var sheet = inPlace ? null : context.PropertySheets.Get(ShaderName);
        var compose = inPlace ? null : command.GetTemporaryRT(ComposeTex, context.Width, context.Height);
        // The first layer composes over the image as drawn, which the destination now holds too.
        var composedSoFar = context.Source;
        for (var layer = 0; layer < OutlineTexturesPool.LayerCount; layer++)
        {
            if ((layers & (1 << layer)) == 0) continue;
            var outline = OutlineTexturesPool.GetTexture(layer, context);
            // A layer no outline camera drew this frame adds nothing, rather than whatever its texture holds.
            if (outline.WrittenFrame != context.Frame) continue;
            if (sheet is null || compose is null)
            {
                command.BlendRegions(outline, destination, outline.Regions);
                continue;
            }
            // The image changes only where the outline drew. After the first layer, those parts of
            // what is composed so far are taken aside and composed back, all before any is drawn over.
            if (composedSoFar != context.Source) command.BlitRegions(destination, compose, outline.Regions);
            sheet.SetTexture(OutlineTex, outline);
            command.BlitRegions(composedSoFar, destination, outline.Regions, sheet, 0);
            composedSoFar = compose;
        }
        if (!inPlace) command.ReleaseTemporaryRT(ComposeTex);
    }
}
