using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>What every drawer needs for the frame being drawn: where the world and the screen land in the window, and the art.</summary>
internal sealed class DrawContext(SpriteArtLoader art)
{
    public SpriteArtLoader Art { get; } = art;

    /// <summary>World units (y up) to window pixels (y down), through the main camera and into the letterbox.</summary>
    public Matrix3x2 WorldToWindow { get; private set; }

    /// <summary>Screen pixels (the world's screen, where interface items are placed) to window pixels.</summary>
    public Matrix3x2 ScreenToWindow { get; private set; }

    /// <summary>Window pixels per world unit; 0 without a camera.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The part of the window the game draws into.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>Whether world items can be placed this frame: only through a camera.</summary>
    public bool HasCamera { get; private set; }

    public void Begin(Camera? camera, Letterbox letterbox)
    {
        Letterbox = letterbox;
        ScreenToWindow = Matrix3x2.CreateTranslation(letterbox.X, letterbox.Y);
        HasCamera = camera is not null;
        if (camera is null)
        {
            (PixelsPerUnit, WorldToWindow) = (0, Matrix3x2.Identity);
            return;
        }
        PixelsPerUnit = camera.PixelsPerUnit;
        var origin = camera.WorldToScreenPoint(Vector2.Zero) + new Vector2(letterbox.X, letterbox.Y);
        WorldToWindow = new Matrix3x2(PixelsPerUnit, 0, 0, -PixelsPerUnit, origin.X, origin.Y);
    }

    /// <summary>From an item's local space to window pixels.</summary>
    public Matrix3x2 ToWindow(in DrawItem item) => item.Transform * (item.ScreenSpace ? ScreenToWindow : WorldToWindow);
}
