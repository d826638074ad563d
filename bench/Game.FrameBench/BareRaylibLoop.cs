/*
 * Draws a set of sprites with raylib alone, as the yardstick for the engine's renderer. The
 * constructor does all the preparation: it loads and packs the art, uploads the atlas pages and
 * turns each placement into screen rectangles, so RunFrame only clears and draws. raylib's window
 * must be open from construction to Dispose, since the textures belong to its graphics context.
 */
using System.Numerics;
using Engine.Raylib.Assets;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Game.FrameBench;

/// <summary>
/// The same quads drawn the plainest way raylib offers: the same art packed the same way into
/// textures of its own, one DrawTexturePro per sprite, nothing else in the frame.
/// </summary>
sealed class BareRaylibLoop : IDisposable
{
    readonly Texture2D[] pages;
    readonly (int Page, Rectangle Source, Rectangle Destination, Vector2 Origin, float Rotation)[] quads;

    public unsafe BareRaylibLoop(RasterCache rasters, SpriteField.Placement[] placements, Camera camera, float scale)
    {
        var keys = placements.Select(p => p.Key).Distinct().ToArray();
        var art = Task.WhenAll(keys.Select(k => rasters.LoadArtAsync(k, scale))).GetAwaiter().GetResult();
        // WhenAll returns results in the order of its tasks, which lets Zip pair each key with its
        // art; without Distinct above, ToDictionary would throw on a repeated key.
        var atlas = AtlasPacker.Pack(keys.Zip(art).ToDictionary(p => p.First, p => p.Second.Image));
        pages = atlas.Pages.Select(page =>
        {
            // The pixels need pinning only during the upload, as the texture holds its own copy
            // afterwards.
            fixed (byte* pixels = page.Pixels)
            {
                var texture = LoadTextureFromImage(new Image { Data = pixels, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                SetTextureFilter(texture, TextureFilter.Bilinear);
                return texture;
            }
        }).ToArray();
        quads = placements.Select(p =>
        {
            var region = atlas.Regions[p.Key];
            var centre = camera.WorldToScreenPoint(p.Position);
            // raylib places the origin at the destination's X and Y, so an origin of half the size
            // centres the sprite there. The angle is negated because raylib turns clockwise for
            // positive degrees.
            return (region.Page, new Rectangle(region.X, region.Y, region.Width, region.Height),
                new Rectangle(centre.X, centre.Y, region.Width, region.Height), new Vector2(region.Width / 2f, region.Height / 2f), -p.Degrees);
        }).ToArray();
    }

    public int PageCount => pages.Length;

    public void RunFrame(Raylib_cs.Color background)
    {
        BeginDrawing();
        ClearBackground(background);
        foreach (var q in quads) DrawTexturePro(pages[q.Page], q.Source, q.Destination, q.Origin, q.Rotation, Raylib_cs.Color.White);
        EndDrawing();
    }

    public void Dispose()
    {
        foreach (var page in pages) UnloadTexture(page);
    }
}
