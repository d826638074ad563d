/*
 * Generates SVG files for the benchmarks to rasterise, so that they need none of the game's art.
 * Write draws a size and a hue for each item from a seeded generator, has Item compose the markup
 * with colours from Hsl, and saves the result under a "bench" subfolder. It returns the item keys
 * only; the background is written too, but callers reach it through the Background constant.
 */
using System.Globalization;

namespace Game.FrameBench;

/// <summary>
/// Art in the house style written to a folder: rounded, outlined shapes with a gradient, a gloss
/// and a soft contact shadow, as many and as large as asked, plus a full-screen background.
/// </summary>
static class BenchArt
{
    public const string Background = "bench/background";

    public static string[] Write(string artFolder, int count, int minSide, int maxSide)
    {
        var folder = Path.Combine(artFolder, "bench");
        Directory.CreateDirectory(folder);
        // The fixed seed gives the same sizes and hues on each run, so timings can be compared;
        // adding or reordering Next calls changes the items that follow.
        var random = new Random(11);
        var keys = new string[count];
        for (var i = 0; i < count; i++)
        {
            // Next excludes its upper bound, hence the + 1 that lets maxSide itself come up.
            var width = random.Next(minSide, maxSide + 1);
            var height = random.Next(minSide, maxSide + 1);
            keys[i] = $"bench/item_{i:000}";
            File.WriteAllText(Path.Combine(folder, $"item_{i:000}.svg"), Item(width, height, random.Next(360)));
        }
        File.WriteAllText(Path.Combine(folder, "background.svg"), BackgroundSvg());
        return keys;
    }

    /// <summary>
    /// The body is inset by 8 across and 16 down to leave room for the outline and the shadow, so
    /// width must exceed 8 and height 16.
    /// </summary>
    static string Item(int width, int height, int hue)
    {
        // SVG numbers need a point as the decimal separator, whatever the machine's culture.
        static string F(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
              <defs>
                <linearGradient id="face" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="{Hsl(hue, 0.8, 0.7)}"/><stop offset="1" stop-color="{Hsl(hue, 0.7, 0.45)}"/></linearGradient>
                <radialGradient id="shadow"><stop offset="0" stop-color="#1F2A44" stop-opacity="0.25"/><stop offset="1" stop-color="#1F2A44" stop-opacity="0"/></radialGradient>
              </defs>
              <ellipse cx="{F(width / 2.0)}" cy="{F(height - 8)}" rx="{F(width / 2.0 - 4)}" ry="6" fill="url(#shadow)"/>
              <rect x="4" y="4" width="{width - 8}" height="{height - 16}" rx="{F(Math.Min(width, height) / 5.0)}" fill="url(#face)" stroke="{Hsl(hue, 0.6, 0.2)}" stroke-width="4"/>
              <path d="M {F(width * 0.25)} {F(height * 0.3)} Q {F(width * 0.5)} {F(height * 0.15)} {F(width * 0.75)} {F(height * 0.3)}" fill="none" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="6" stroke-linecap="round"/>
              <circle cx="{F(width * 0.5)}" cy="{F(height * 0.55)}" r="{F(Math.Min(width, height) * 0.15)}" fill="{Hsl((hue + 180) % 360, 0.7, 0.6)}" stroke="{Hsl(hue, 0.6, 0.2)}" stroke-width="3"/>
            </svg>
            """;
    }

    /// <summary>
    /// Converts a hue of 0 to 359 degrees, with saturation and lightness from 0 to 1, to #RRGGBB.
    /// For (120, 0.8, 0.7) chroma is 0.6 * 0.8 = 0.48 and x is 0; sector 2 gives (0, 0.48, 0), and
    /// adding m = 0.46 makes (0.46, 0.94, 0.46), or #75F075.
    /// </summary>
    static string Hsl(int hue, double saturation, double lightness)
    {
        var chroma = (1 - Math.Abs(2 * lightness - 1)) * saturation;
        var x = chroma * (1 - Math.Abs(hue / 60.0 % 2 - 1));
        // Integer division picks one of six 60-degree sectors; the default arm takes 300 to 359.
        var (r, g, b) = (hue / 60) switch
        {
            0 => (chroma, x, 0.0),
            1 => (x, chroma, 0.0),
            2 => (0.0, chroma, x),
            3 => (0.0, x, chroma),
            4 => (x, 0.0, chroma),
            _ => (chroma, 0.0, x),
        };
        var m = lightness - chroma / 2;
        static int Byte(double v) => (int)Math.Round(Math.Clamp(v, 0, 1) * 255);
        return $"#{Byte(r + m):X2}{Byte(g + m):X2}{Byte(b + m):X2}";
    }

    static string BackgroundSvg() => """
        <svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8FD3F4"/><stop offset="1" stop-color="#FFF3D6"/></linearGradient>
          </defs>
          <rect width="1920" height="1080" fill="url(#sky)"/>
          <path d="M0 700 Q 480 600 960 700 T 1920 700 V 1080 H 0 Z" fill="#5FB547"/>
          <path d="M0 820 Q 640 760 1280 840 T 1920 820 V 1080 H 0 Z" fill="#3E8A34"/>
          <rect x="300" y="380" width="420" height="360" rx="24" fill="#C8553D"/>
          <rect x="1100" y="300" width="520" height="440" rx="24" fill="#F29E38"/>
        </svg>
        """;
}
