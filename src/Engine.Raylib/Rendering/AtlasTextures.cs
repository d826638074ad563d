using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The pages of one packed atlas as GPU textures, kept while any sprite art uses a region of them.</summary>
internal sealed class AtlasTextures
{
    readonly Texture2D[] pages;
    int users;

    AtlasTextures(Texture2D[] pages) => this.pages = pages;

    public bool InUse => users > 0;

    public int PageCount => pages.Length;

    /// <summary>Uploads every page; main thread only. A page the GPU refused has texture id 0 and draws nothing.</summary>
    public static unsafe AtlasTextures Upload(TextureAtlas atlas)
    {
        var pages = new Texture2D[atlas.Pages.Count];
        for (var i = 0; i < pages.Length; i++)
        {
            var page = atlas.Pages[i];
            fixed (byte* pixels = page.Pixels)
            {
                var image = new Image { Data = pixels, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                pages[i] = Raylib_cs.Raylib.LoadTextureFromImage(image);
            }
            if (pages[i].Id == 0) continue;
            Raylib_cs.Raylib.SetTextureFilter(pages[i], TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(pages[i], TextureWrap.Clamp);
        }
        return new AtlasTextures(pages);
    }

    public uint TextureId(int page) => pages[page].Id;

    public void AddUser() => users++;

    public void Release() => users--;

    /// <summary>Frees the textures; main thread only, and never while art still uses them.</summary>
    public void Unload()
    {
        foreach (var page in pages)
            if (page.Id != 0) Raylib_cs.Raylib.UnloadTexture(page);
    }
}
