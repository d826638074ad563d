/*
 * Checks each SVG under the art folder in two ways: its XML is read against the drawing rules, and
 * it is rasterised through a RasterCache and its pixels inspected. Keys feeds both theories with
 * one key per file, so new art is covered without touching the tests. Two further facts sample
 * chosen pixels of the coin and the button. Each test instance rasterises into its own temporary
 * cache folder, which Dispose deletes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Engine.Raylib.Assets;

namespace Engine.Raylib.Tests.Assets;

// The committed art follows the file rules of content/art/STYLE.md and rasterises cleanly.
public sealed partial class ArtFileTests : IDisposable
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static string ArtFolder => Path.Combine(RepositoryContent.Folder, "art");

    readonly string cacheFolder = Directory.CreateTempSubdirectory("art-files-").FullName;

    public static TheoryData<string> Keys()
    {
        var data = new TheoryData<string>();
        // A key is the path below the art folder without its extension and with forward slashes on
        // any platform: common\coin.svg becomes common/coin. Sorting keeps the case order
        // independent of the file system.
        foreach (var path in Directory.GetFiles(ArtFolder, "*.svg", SearchOption.AllDirectories).Order())
            data.Add(Path.ChangeExtension(Path.GetRelativePath(ArtFolder, path), null).Replace('\\', '/'));
        return data;
    }

    static (XElement Root, int Width, int Height) Read(string key)
    {
        var root = XDocument.Load(Path.Combine(ArtFolder, key + ".svg")).Root!;
        // Width and height must be present as plain whole numbers; a missing attribute or a unit,
        // as in "96px", makes the parse throw and fails the test.
        return (root, int.Parse((string)root.Attribute("width")!, CultureInfo.InvariantCulture),
            int.Parse((string)root.Attribute("height")!, CultureInfo.InvariantCulture));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Follows_the_file_rules(string key)
    {
        var (root, width, height) = Read(key);

        Assert.Equal($"0 0 {width} {height}", (string?)root.Attribute("viewBox"));
        var banned = root.Descendants().Select(e => e.Name.LocalName).Intersect(["text", "image", "filter", "style", "foreignObject"]);
        Assert.Empty(banned);
        // The equal bounds demand exactly two stops in each gradient.
        Assert.All(root.Descendants().Where(e => e.Name.LocalName.EndsWith("Gradient", StringComparison.Ordinal)),
            g => Assert.InRange(g.Elements(Svg + "stop").Count(), 2, 2));
        // The word boundary lets #0000FF pass while #000 is caught.
        Assert.DoesNotMatch(PureBlack(), root.ToString());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public async Task Rasterises_at_its_own_size_and_at_twice_it(string key)
    {
        var (_, width, height) = Read(key);
        var log = new RecordingLogger<RasterCache>();
        var cache = new RasterCache(ArtFolder, cacheFolder, log);

        foreach (var scale in new[] { 1, 2 })
        {
            var image = await cache.LoadAsync(key, width * scale, height * scale);
            Assert.Equal((width * scale, height * scale), (image.Width, image.Height));
            // Pixels are packed as RGBA, so the lowest byte is alpha: the centre must be fully
            // opaque.
            Assert.Equal(0xFFu, image.GetPixel(image.Width / 2, image.Height / 2) & 0xFF);
        }
        // Art that cannot be drawn yields a placeholder and a log line, so an empty log shows that
        // the art itself was drawn.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task The_coin_is_a_gold_disc_with_its_own_hue_outline()
    {
        var coin = await new RasterCache(ArtFolder, cacheFolder, new RecordingLogger<RasterCache>()).LoadAsync("common/coin", 96, 96);

        Assert.Equal(0u, coin.GetPixel(2, 2) & 0xFF); // round: the corners stay clear
        AssertColour(0xFFF3C4, coin.GetPixel(48, 45), 8); // the star
        AssertColour(0x7A4E0A, coin.GetPixel(48, 92), 24); // the outline at the bottom
        AssertColour(0xE9B03A, coin.GetPixel(32, 66), 40); // the gold face
    }

    [Fact]
    public async Task The_button_shows_its_pressed_edge_under_the_face()
    {
        var button = await new RasterCache(ArtFolder, cacheFolder, new RecordingLogger<RasterCache>()).LoadAsync("common/button_primary", 360, 96);

        AssertColour(0x1F2A44, button.GetPixel(180, 1), 24); // navy outline
        AssertColour(0xB85A17, button.GetPixel(180, 91), 24); // the darker edge
        AssertColour(0xF2812A, button.GetPixel(180, 86), 24); // the face, bottom of its gradient
    }

    static void AssertColour(uint expectedRgb, uint actualRgba, int tolerance)
    {
        // The actual colour has alpha below its blue byte, hence the offset of 8: shift 8 compares
        // blue with blue, shift 24 compares red with bits 16 to 23 of the expected value.
        for (var shift = 8; shift <= 24; shift += 8)
        {
            var expected = (int)(expectedRgb >> (shift - 8) & 0xFF);
            var actual = (int)(actualRgba >> shift & 0xFF);
            Assert.True(Math.Abs(expected - actual) <= tolerance, $"expected #{expectedRgb:X6}, got #{actualRgba >> 8:X6}");
        }
        Assert.Equal(0xFFu, actualRgba & 0xFF);
    }

    [GeneratedRegex("#000000|#000\\b|\"black\"", RegexOptions.IgnoreCase)]
    private static partial Regex PureBlack();

    public void Dispose() => Directory.Delete(cacheFolder, recursive: true);
}
