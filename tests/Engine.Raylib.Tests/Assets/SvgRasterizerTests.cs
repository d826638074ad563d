/*
 * Checks that a small SVG is scaled to the requested pixel size, with each pixel packed as RGBA,
 * alpha in the low byte.
 */
using System.Text;
using Engine.Raylib.Assets;

namespace Engine.Raylib.Tests.Assets;

public class SvgRasterizerTests
{
    static byte[] Svg(string body, string size = "width=\"10\" height=\"10\"") =>
        Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" {size}>{body}</svg>");

    [Fact]
    public void Red_square_on_transparent_comes_out_as_straight_rgba()
    {
        // At 100 pixels for 10 units, a unit is 10 pixels: red covers 20 to 80 both ways, green 0
        // to 20, so (95, 95) stays empty.
        var svg = Svg("<rect x=\"2\" y=\"2\" width=\"6\" height=\"6\" fill=\"#FF0000\"/><rect x=\"0\" y=\"0\" width=\"2\" height=\"2\" fill=\"#00FF00\" fill-opacity=\"0.5\"/>");
        var image = SvgRasterizer.Rasterize(svg, 100, 100);

        Assert.Equal((100, 100), (image.Width, image.Height));
        Assert.Equal(0xFF0000FFu, image.GetPixel(50, 50));
        Assert.Equal(0u, image.GetPixel(95, 95) & 0xFF);
        var half = image.GetPixel(10, 10); // straight alpha: full green at half coverage
        Assert.Equal(0x00FF00u, half >> 8);
        Assert.InRange(half & 0xFF, 126u, 129u);
    }
}
