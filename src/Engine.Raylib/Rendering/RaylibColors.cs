namespace Engine.Raylib.Rendering;

internal static class RaylibColors
{
    /// <summary>The engine's colour in raylib's 8 bits per channel, clamped.</summary>
    public static Raylib_cs.Color ToRaylib(Engine.Color color) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f));
}
