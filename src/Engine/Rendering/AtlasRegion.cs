using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where one image sits in an atlas: the page, its pixel rectangle (origin top-left, as textures
/// are addressed) and the same rectangle in 0..1 texture coordinates of that page.
/// </summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height, Vector2 UvMin, Vector2 UvMax);
