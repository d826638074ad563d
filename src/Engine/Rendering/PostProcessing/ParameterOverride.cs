using System.Numerics;

namespace Engine.Rendering.PostProcessing;

/// <summary>
/// One value of an effect's settings that a volume's profile may override: the value, and whether
/// this profile sets it at all.
/// </summary>
public class ParameterOverride<T>(T value, bool overrideState = false)
{
    public T value = value;

    public bool overrideState = overrideState;

    public override string ToString() => $"{value}";
}

public sealed class BoolParameter(bool value = false) : ParameterOverride<bool>(value);

public sealed class IntParameter(int value = 0) : ParameterOverride<int>(value);

public sealed class FloatParameter(float value = 0f) : ParameterOverride<float>(value);

public sealed class ColorParameter(Color value) : ParameterOverride<Color>(value);

public sealed class Vector2Parameter(Vector2 value) : ParameterOverride<Vector2>(value);

public sealed class TextureParameter(Texture? value = null) : ParameterOverride<Texture?>(value);
