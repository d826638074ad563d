using System.Numerics;
using Engine.Raylib.Tests.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests.Rendering;

// One screen with every kind a location mixes: a sprite, a masked sprite, a line, Latin and
// Japanese text, and an interface button with its label, drawn together in the real window.
[Collection(WindowCollection.Name)]
public sealed class ShowcaseWindowTests(ITestOutputHelper output)
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    [SkippableFact]
    public void Sprites_masks_lines_texts_and_a_button_share_one_frame()
    {
        using var window = TestWindow.Open(w =>
        {
            w.WriteArt("test/orange", 216, 216, (0, 216, "#FF8000"));
            w.WriteArt("test/white", 216, 216, (0, 216, "#FFFFFF"));
            w.WriteArt("test/teal", 360, 96, (0, 360, "#008080"));
        });
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();

        // Left: an orange square seen only through a mask over its right half.
        var masked = window.AddSprite("Masked", "test/orange", new Vector2(-4, 1), size: new Vector2(2, 2));
        masked.MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = window.World.Add(new SceneObject("Mask"));
        mask.Transform.LocalPosition = new Vector3(-3, 1, 0);
        mask.AddComponent(new SpriteMask { Sprite = new Sprite("test/white") { Size = new Vector2(1, 2) } });

        // Across the bottom of the world: a line from red to blue.
        var line = new LineRenderer { Width = 0.3f, StartColor = Color.Red, EndColor = Color.Blue };
        line.SetPositions([new Vector3(-6, -2, 0), new Vector3(6, -2, 0)]);
        window.World.Add(new SceneObject("Line")).AddComponent(line);

        // In the world: Latin above, Japanese below.
        AddWorldText(window, fonts, "Latin", "Merrow Bay", new Vector2(2, 2));
        AddWorldText(window, fonts, "Japanese", "こんにちは", new Vector2(2, 0.5f));

        // The interface: a teal button with a white label at the bottom centre.
        var canvas = window.World.Add(new SceneObject("Canvas"));
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var button = new SceneObject("Button", canvas.Transform);
        var rect = button.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(480, 128));
        rect.AnchoredPosition = new Vector2(0, 60);
        button.AddComponent(new Image { Sprite = new Sprite("test/teal") });
        button.AddComponent<Button>();
        var label = new SceneObject("Label", button.Transform);
        var labelRect = label.AddComponent<RectTransform>();
        (labelRect.AnchorMin, labelRect.AnchorMax) = (Vector2.Zero, Vector2.One);
        var labelText = (UIText)label.AddComponent(new UIText
        {
            Text = "Play", FontMaterial = new FontMaterial("NotoSans"), FontSize = 64, Bold = true,
            HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle, Color = Color.White,
        });
        labelText.Construct(fonts);

        var image = window.LoadAndCapture("test/orange", "test/white", "test/teal");
        WindowShots.Keep(image, output, "window-showcase.png");

        // 72 pixels a unit: the square spans x -5..-3 and the mask -3.5..-2.5, so only -3.5..-3 shows.
        Assert.Equal(0xFF8000u, image.GetPixel(406, 288) >> 8 & 0xFFFFFF);
        Assert.Equal(0x333333u, image.GetPixel(370, 288) >> 8 & 0xFFFFFF);
        var lineLeft = image.GetPixel(640 - 6 * 72 + 10, 360 + 2 * 72);
        Assert.True(lineLeft >> 24 > 0xC0 && (lineLeft >> 8 & 0xFF) < 0x40, $"#{lineLeft:X8} is not the line's red end");
        Assert.InRange(WhitePixels.In(image, 640 + 72, 180, 1280, 250), 200, 20000); // "Merrow Bay"
        Assert.InRange(WhitePixels.In(image, 640 + 72, 290, 1280, 360), 200, 20000); // the Japanese greeting
        Assert.Equal(0x008080u, image.GetPixel(640 - 140, 720 - 60) >> 8 & 0xFFFFFF); // the button's face
        Assert.InRange(WhitePixels.In(image, 560, 600, 720, 700), 100, 8000); // its label
    }

    static void AddWorldText(TestWindow window, FontLibrary fonts, string name, string text, Vector2 position)
    {
        var o = window.World.Add(new SceneObject(name));
        o.Transform.LocalPosition = new Vector3(position, 0);
        var t = (WorldText)o.AddComponent(new WorldText
        {
            Text = text, FontMaterial = new FontMaterial("NotoSans"), FontSize = 72, BoxSize = new Vector2(600, 100),
            HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Middle, Pivot = new Vector2(0, 0.5f),
        });
        t.Construct(fonts);
    }
}
