using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Assets;

/// <summary>
/// Art rasterised for drawing, with the size it declares in its own pixels (pixels of a 1080 px
/// high screen); no size when the image is the placeholder for art that could not be had.
/// </summary>
public readonly record struct RasterArt(RgbaImage Image, Vector2? ArtSize);
