using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>One sprite key's art as drawn: its region of an atlas page on the GPU, once loaded.</summary>
internal sealed class SpriteArt(string key)
{
    public string Key { get; } = key;

    public bool IsLoaded => Pages is not null;

    /// <summary>The pixels are in memory (set from the thread pool); counts for a load's progress.</summary>
    public volatile bool Rasterised;

    public uint TextureId { get; private set; }

    /// <summary>The region on its page in texture coordinates, v down from the picture's top.</summary>
    public Vector2 UvMin { get; private set; }

    public Vector2 UvMax { get; private set; }

    /// <summary>The pages holding the region; null until loaded.</summary>
    public AtlasTextures? Pages { get; private set; }

    /// <summary>Moves to a region of freshly uploaded pages, letting go of the previous ones.</summary>
    public void Use(AtlasTextures pages, int page, Vector2 uvMin, Vector2 uvMax)
    {
        Pages?.Release();
        pages.AddUser();
        Pages = pages;
        TextureId = pages.TextureId(page);
        UvMin = uvMin;
        UvMax = uvMax;
    }
}
