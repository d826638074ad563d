namespace Engine.Rendering.PostProcessing;

/// <summary>An overridable set of scene layers, bit n for layer n.</summary>
public sealed class LayerMaskParameter(int value = 0) : ParameterOverride<int>(value);
