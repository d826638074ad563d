using Engine.Rendering.PostProcessing;

namespace GlowOutlinePP.Runtime;

/// <summary>An overridable <see cref="OutlineQuality"/>.</summary>
public sealed class QualityParameter(OutlineQuality value = OutlineQuality.High) : ParameterOverride<OutlineQuality>(value);
