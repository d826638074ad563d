using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Sizes its canvas's units to the screen: the interface is laid out for
/// <see cref="ReferenceResolution"/> and scaled to match the screen's height, its width, or a
/// blend of the two. Without a scaler a canvas unit is a pixel.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    Vector2 referenceResolution = DefaultReferenceResolution;
    float matchWidthOrHeight = 1f;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0 && value.Y > 0 && float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive.");
    }

    /// <summary>0 matches the width, 1 (the default) the height: then a unit is screen height / 1080 pixels.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = value is >= 0 and <= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Match width or height is a blend in 0..1.");
    }

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFactorFor(Vector2 screenSize)
    {
        var byWidth = screenSize.X / referenceResolution.X;
        var byHeight = screenSize.Y / referenceResolution.Y;
        if (matchWidthOrHeight == 0) return byWidth;
        if (matchWidthOrHeight == 1) return byHeight;
        // Blending the logarithms keeps a half-way match fair to both directions of change.
        return MathF.Pow(2, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), matchWidthOrHeight));
    }
}
