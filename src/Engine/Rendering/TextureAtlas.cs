namespace Engine.Rendering;

/// <summary>Packed pages and the region of every key on them.</summary>
public sealed class TextureAtlas(IReadOnlyList<RgbaImage> pages, IReadOnlyDictionary<string, AtlasRegion> regions)
{
    public IReadOnlyList<RgbaImage> Pages { get; } = pages;

    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; } = regions;
}
