using System.Numerics;
using Engine;
using Engine.Rendering.PostProcessing;

namespace GlowOutlinePP.Runtime.Settings;

/// <summary>
/// The outline of one scene layer: a fill over the layer's objects (a colour times a tiled
/// picture), an outline around them and an outer fade beyond it. Thicknesses run from 0 to 1.
/// </summary>
[PostProcess(typeof(GlowOutlineRenderer), "Custom/Glow Outline")]
public sealed class GlowOutlineSettings : PostProcessEffectSettings
{
    public const int MaxLayer = OutlineTexturesPool.LayerCount - 1;

    public IntParameter LayerParameter = new(0);
    public QualityParameter QualityParameter = new(OutlineQuality.High);
    public ColorParameter FillColorParameter = new(Color.White);
    public TextureParameter FillTextureParameter = new();
    public Vector2Parameter FillTextureTilingParameter = new(Vector2.One);
    public ColorParameter OutlineColorParameter = new(Color.White);
    public FloatParameter OutlineThicknessParameter = new(0f);
    public ColorParameter OuterFadeColorParameter = new(Color.White);
    public FloatParameter OuterFadeThicknessParameter = new(0f);

    public bool Enabled { get => enabled.value; set => enabled.value = value; }

    public bool Active { get => active; set => active = value; }

    /// <summary>The scene layer outlined, 0 to 30.</summary>
    public int Layer { get => LayerParameter.value; set => LayerParameter.value = Math.Clamp(value, 0, MaxLayer); }

    public OutlineQuality Quality { get => QualityParameter.value; set => QualityParameter.value = value; }

    public Color FillColor { get => FillColorParameter.value; set => FillColorParameter.value = value; }

    /// <summary>A picture tiled over the fill; none fills with the colour alone.</summary>
    public Texture? FillTexture { get => FillTextureParameter.value; set => FillTextureParameter.value = value; }

    public Vector2 FillTextureTiling { get => FillTextureTilingParameter.value; set => FillTextureTilingParameter.value = value; }

    public Color OutlineColor { get => OutlineColorParameter.value; set => OutlineColorParameter.value = value; }

    public float OutlineThickness { get => OutlineThicknessParameter.value; set => OutlineThicknessParameter.value = Math.Clamp(value, 0f, 1f); }

    public Color OuterFadeColor { get => OuterFadeColorParameter.value; set => OuterFadeColorParameter.value = value; }

    public float OuterFadeThickness { get => OuterFadeThicknessParameter.value; set => OuterFadeThicknessParameter.value = Math.Clamp(value, 0f, 1f); }
}
