using System.Numerics;
using Engine.Rendering.PostProcessing;
using GlowOutlinePP.Runtime.Settings;

namespace GlowOutlinePP.Runtime;

/// <summary>Draws a layer's outline from its outline camera's image into the layer's pool texture.</summary>
public sealed class GlowOutlineRenderer : PostProcessEffectRenderer<GlowOutlineSettings>
{
    public const string ShaderName = "Hidden/Custom/Glow Outline";

    static readonly string[] QualityKeywords = ["LOW_QUALITY", "MEDIUM_QUALITY", "HIGH_QUALITY", "ULTRA_QUALITY", "MAXIMUM_QUALITY"];

    static readonly ShaderPropertyId Width = new("_Width");
    static readonly ShaderPropertyId Height = new("_Height");
    static readonly ShaderPropertyId FillColor = new("_FillColor");
    static readonly ShaderPropertyId FillTex = new("_FillTex");
    static readonly ShaderPropertyId FillTexTiling = new("_FillTexTiling");
    static readonly ShaderPropertyId OutlineColor = new("_OutlineColor");
    static readonly ShaderPropertyId OutlineThickness = new("_OutlineThickness");
    static readonly ShaderPropertyId OuterFadeColor = new("_OuterFadeColor");
    static readonly ShaderPropertyId OuterFadeThickness = new("_OuterFadeThickness");
    static readonly ShaderPropertyId RowDistances = new("_OutlineRowDistances");

    // A thickness of 1 reaches this share of the image's height, as in the shader.
    const float ThicknessPerHeight = 1f / 20f;

    DrawnRegions? reached;
    DrawnRegions? searched;

    /// <exception cref="ArgumentOutOfRangeException">The quality is not one of <see cref="OutlineQuality"/>.</exception>
    public override void Render(PostProcessRenderContext context)
    {
        var sheet = context.PropertySheets.Get(ShaderName);
        sheet.ClearKeywords();
        var quality = settings.Quality;
        if (quality is < OutlineQuality.Low or > OutlineQuality.Maximum)
            throw new ArgumentOutOfRangeException(nameof(settings.Quality), quality, "The outline quality is not one of Low to Maximum.");
        sheet.EnableKeyword(QualityKeywords[(int)quality]);

        sheet.SetInt(Width, context.Width);
        sheet.SetInt(Height, context.Height);
        sheet.SetColor(FillColor, settings.FillColor);
        sheet.SetTexture(FillTex, settings.FillTexture ?? context.Resources.whiteTexture);
        var tiling = settings.FillTextureTiling;
        sheet.SetVector(FillTexTiling, new Vector4(tiling.X, tiling.Y, 0, 0));
        sheet.SetColor(OutlineColor, settings.OutlineColor);
        sheet.SetFloat(OutlineThickness, settings.OutlineThickness);
        sheet.SetColor(OuterFadeColor, settings.OuterFadeColor);
        sheet.SetFloat(OuterFadeThickness, settings.OuterFadeThickness);

        // Nothing beyond the layer's objects grown by the outline and its fade can change, so only
        // that is drawn, a pixel more for the filtered reads at the edge. The distances along the
        // rows are found first, as far again above and below, since the columns read them that far off.
        var grow = (int)MathF.Ceiling((settings.OutlineThickness + settings.OuterFadeThickness) * context.Height * ThicknessPerHeight) + 1;
        var destination = OutlineTexturesPool.GetTexture(settings.Layer, context);
        if (reached is null || reached.Bounds != destination.Regions.Bounds)
            (reached, searched) = (new DrawnRegions(context.Width, context.Height), new DrawnRegions(context.Width, context.Height));
        reached.CopyFrom(context.Source.Regions, grow, grow);
        searched!.CopyFrom(context.Source.Regions, grow, 2 * grow);
        var rows = context.Command.GetTemporaryRT(RowDistances, context.Width, context.Height);
        context.Command.BlitRegions(context.Source, rows, searched, sheet, 1);
        context.Command.BlitRegions(rows, destination, reached, sheet, 0);
        context.Command.ReleaseTemporaryRT(RowDistances);
    }
}
