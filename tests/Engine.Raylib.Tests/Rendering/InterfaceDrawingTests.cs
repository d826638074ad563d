using System.Numerics;
using Engine.Raylib.Tests.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests.Rendering;

// The interface in the real window at 1280 x 720: two thirds of a pixel per canvas unit.
[Collection(WindowCollection.Name)]
public sealed class InterfaceDrawingTests(ITestOutputHelper output)
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    static uint Rgb(int r, int g, int b) => (uint)(r << 24 | g << 16 | b << 8 | 0xFF);

    static void AssertPixel(uint expected, RgbaImage image, int x, int y, int tolerance = 6)
    {
        var actual = image.GetPixel(x, y);
        for (var shift = 8; shift < 32; shift += 8)
            Assert.True(Math.Abs((int)(expected >> shift & 0xFF) - (int)(actual >> shift & 0xFF)) <= tolerance,
                $"at ({x}, {y}): expected #{expected:X8}, got #{actual:X8}");
    }

    static T Place<T>(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, T graphic)
        where T : Component
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (anchorMin, anchorMax, pivot, size);
        rect.AnchoredPosition = position;
        o.AddComponent(graphic);
        return graphic;
    }

    [SkippableFact]
    public void Images_and_texts_draw_over_the_world_in_screen_space_filled_and_clipped()
    {
        using var window = TestWindow.Open(w =>
        {
            w.WriteArt("test/red", 216, 216, (0, 216, "#FF0000"));
            w.WriteArt("test/halves", 216, 108, (0, 108, "#00FF00"), (108, 108, "#0000FF"));
        });
        window.AddSprite("Red", "test/red", Vector2.Zero);
        var canvas = window.World.Add(new SceneObject("Canvas"));
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var root = canvas.Transform;
        // Over the red sprite in the middle: 133 x 67 pixels of blue.
        Place(root, "Cover", Half, Half, Half, Vector2.Zero, new Vector2(200, 100), new Image { Color = Color.Blue });
        // Top-left, half filled from the left with the halves' left (green) half.
        Place(root, "Bar", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(300, 150),
            new Image { Sprite = new Sprite("test/halves"), Type = ImageType.Filled, FillAmount = 0.5f });
        // Bottom-left, a yellow pie of half a turn: the right half.
        Place(root, "Timer", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 300),
            new Image { Color = new Color(1, 1, 0), Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.5f });
        // Bottom-right, a 150-unit mask over a 300-unit white square centred on it.
        var view = Place(root, "View", Vector2.One with { Y = 0 }, Vector2.One with { Y = 0 }, Vector2.One with { Y = 0 }, Vector2.Zero, new Vector2(150, 150), new RectMask());
        Place(view.Transform, "Square", Half, Half, Half, Vector2.Zero, new Vector2(300, 300), new Image { Color = Color.White });
        // Left of the middle, a red square drained of its colour by its material: the disabled look.
        var gray = Place(root, "Disabled", Half, Half, Half, new Vector2(-450, 0), new Vector2(100, 100), new Image { Color = Color.Red });
        gray.Material.Shader = MaterialShaders.Grayscale;
        // Top-right, white capitals 150 units high.
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();
        var title = Place(root, "Title", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(600, 300),
            new UIText { Text = "HIH", FontMaterial = new FontMaterial("NotoSans"), FontSize = 150, Bold = true });
        title.Construct(fonts);
        // In the world below the middle: 3 x 1 units (216 x 72 pixels) around (-3, -3.5), pixels (316..532, 576..648).
        var sign = window.World.Add(new SceneObject("Sign"));
        sign.Transform.LocalPosition = new Vector3(-3, -3.5f, 0);
        var signText = (WorldText)sign.AddComponent(new WorldText
        {
            Text = "HIH", FontMaterial = new FontMaterial("NotoSans"), FontSize = 72, BoxSize = new Vector2(324, 108),
            HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle,
        });
        signText.Construct(fonts);

        var image = window.LoadAndCapture("test/red", "test/halves");
        WindowShots.Keep(image, output, "window-interface.png");

        var background = Rgb(0x33, 0x33, 0x33);
        AssertPixel(Rgb(0, 0, 255), image, 640, 360);
        AssertPixel(Rgb(255, 0, 0), image, 640, 300); // the sprite shows around the cover
        AssertPixel(Rgb(0, 255, 0), image, 20, 50); // the green half, stretched over the left half of the bar
        AssertPixel(Rgb(0, 255, 0), image, 95, 50);
        AssertPixel(background, image, 105, 50);
        var drained = image.GetPixel(340, 360);
        Assert.True(drained >> 24 == (drained >> 16 & 0xFF) && drained >> 24 == (drained >> 8 & 0xFF) && drained >> 24 > 0x40, $"#{drained:X8} is not gray");
        AssertPixel(Rgb(255, 255, 0), image, 150, 620); // the pie's right half
        AssertPixel(background, image, 50, 620);
        AssertPixel(Rgb(255, 255, 255), image, 1230, 670); // the square inside its mask
        AssertPixel(background, image, 1230, 600); // and cut off above it
        AssertPixel(background, image, 1150, 670);

        Assert.InRange(WhitePixels.In(image, 880, 0, 1280, 200), 2000, 40000); // three bold capitals, about 100 pixels high
        Assert.Equal(0, WhitePixels.In(image, 880, 200, 1280, 300));
        Assert.InRange(WhitePixels.In(image, 316, 576, 532, 648), 300, 6000); // the sign's capitals, about 37 pixels high
        Assert.Equal(0, WhitePixels.In(image, 250, 500, 316, 700) + WhitePixels.In(image, 532, 500, 600, 700));
    }

    [SkippableFact]
    public void The_progress_bar_effect_draws_a_rounded_bar_filled_to_its_amount()
    {
        using var window = TestWindow.Open(_ => { });
        var canvas = window.World.Add(new SceneObject("Canvas"));
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        // 900 x 120 units in the middle: pixels 340..940 across, 320..400 down.
        var bar = Place(canvas.Transform, "Bar", Half, Half, Half, Vector2.Zero, new Vector2(900, 120), new Image());
        var material = bar.Material;
        material.Shader = MaterialShaders.ProgressBar;
        material.SetColor("_StartColor", Color.Green);
        material.SetColor("_EndColor", Color.Green);
        material.SetColor("_BackColor", Color.Blue);
        material.SetColor("_Size", new Color(900, 120, 0, 0));
        material.SetFloat("_FillAmount", 0.5f);
        material.SetFloat("_BorderSize", 0.3f);

        var image = window.Host.RunFrameAndCapture();
        WindowShots.Keep(image, output, "window-progress-bar.png");

        Assert.Equal("green", Dominant(image.GetPixel(490, 360))); // a quarter along: filled
        Assert.Equal("blue", Dominant(image.GetPixel(790, 360))); // three quarters: the back
        Assert.Equal("blue", Dominant(image.GetPixel(350, 360))); // the border left of the fill
        AssertPixel(Rgb(0x33, 0x33, 0x33), image, 343, 323); // the round end leaves the corner out
        AssertPixel(Rgb(0x33, 0x33, 0x33), image, 937, 397);
    }

    static string Dominant(uint rgba)
    {
        var (r, g, b) = ((int)(rgba >> 24 & 0xFF), (int)(rgba >> 16 & 0xFF), (int)(rgba >> 8 & 0xFF));
        return g > 150 && r < 60 && b < 60 ? "green" : b > 150 && r < 60 && g < 60 ? "blue" : $"#{rgba:X8}";
    }
}
