using Engine.Rendering.PostProcessing;

namespace GlowOutlinePP.Runtime.Settings;

/// <summary>Which layers' outlines are laid over the main camera's image, bit n for layer n; none copies the image as it is.</summary>
[PostProcess(typeof(GlowOutlineComposeRenderer), "Custom/Glow Outline Compose")]
public sealed class GlowOutlineComposeSettings : PostProcessEffectSettings
{
    public LayerMaskParameter LayersParameter = new(0);

    public bool Enabled { get => enabled.value; set => enabled.value = value; }

    public bool Active { get => active; set => active = value; }

    public int Layers { get => LayersParameter.value; set => LayersParameter.value = value; }
}
