namespace Engine.Rendering.PostProcessing;

/// <summary>A picture a shader can read: a render texture, or the built-in plain white one.</summary>
public abstract class Texture
{
    /// <summary>One white pixel, for a shader's optional picture that is not set.</summary>
    public static readonly Texture White = new BuiltInTexture("White", 1, 1);

    protected Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => Name;

    sealed class BuiltInTexture(string name, int width, int height) : Texture(name, width, height);
}
