using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>What every drawer needs for the frame being drawn: where the world lands in the window, and the art.</summary>
internal sealed class DrawContext(SpriteArtLoader art)
{
    public SpriteArtLoader Art { get; } = art;

    /// <summary>World units (y up) to window pixels (y down), through the main camera and into the letterbox.</summary>
    public Matrix3x2 WorldToWindow { get; private set; }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The part of the window the game draws into.</summary>
    public Letterbox Letterbox { get; private set; }

    public void Begin(Camera camera, Letterbox letterbox)
    {
        Letterbox = letterbox;
        PixelsPerUnit = camera.PixelsPerUnit;
        var origin = camera.WorldToScreenPoint(Vector2.Zero) + new Vector2(letterbox.X, letterbox.Y);
        WorldToWindow = new Matrix3x2(PixelsPerUnit, 0, 0, -PixelsPerUnit, origin.X, origin.Y);
    }
}
