/*
 * Exercises screen and world text through a test stage: a test places a label or sign, runs host
 * frames, then inspects the component's layout or the draws the stage recorded. Layout members
 * such as Lines answer as soon as a setting changes, while a recorded draw reflects the change
 * after the next RunFrame. The placing helpers give their objects fixed names, and the tests look
 * the draws up by those names. xUnit builds a new instance for each test case, so no stage is
 * shared between cases, and Dispose closes it afterwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tests.UI;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.Text;

public sealed class TextRendererTests : IDisposable
{
    readonly InterfaceStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The object is named Label whatever the text, so a test that looks it up by name should call
    /// this once.
    /// </summary>
    UIText PlaceText(string text, float width = 600, float height = 300, float size = 40) =>
        stage.Place(b => b.Object("Label").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, Vector2.Zero, new Vector2(width, height))
            .Text(text, "Sans", size, HorizontalAlignment.Left, VerticalAlignment.Top)).GetComponent<UIText>()!;

    WorldText PlaceWorldText(string text, int order = 0) =>
        stage.Place(b => b.Object("Sign").WorldText(text, "Sans", new Vector2(324, 108), sortingOrder: order), root: true).GetComponent<WorldText>()!;

    /// <summary>
    /// Rebuilds a string from the glyphs of a draw, which must carry text. Spaces and line breaks
    /// have no glyph, so they are missing from the result: "one t" reads back as "onet".
    /// ConvertFromUtf32 also handles codepoints that need two chars.
    /// </summary>
    static string DrawnText(RecordedDraw draw)
    {
        var text = new System.Text.StringBuilder();
        foreach (var glyph in draw.Item.Text!.Glyphs) text.Append(char.ConvertFromUtf32(glyph.Codepoint));
        return text.ToString();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tags_colour_and_break_the_text_and_are_never_drawn(bool inWorld)
    {
        const string text = "<color=#FF0000>Red</color> and <b>bold</b><br>line";
        Renderer renderer = inWorld ? PlaceWorldText(text) : PlaceText(text);
        renderer.Color = Color.Green.WithAlpha(0.5f);

        stage.Host.RunFrame();

        var draw = stage.Drawn.Find(renderer.Name)!.Value;
        Assert.Equal(DrawKind.Glyphs, draw.Kind);
        Assert.Equal(!inWorld, draw.Item.ScreenSpace);
        Assert.Equal("Redandboldline", DrawnText(draw));
        // The first three glyphs take the tag's red. The fourth, the "a" of "and", falls back to
        // the renderer's green, but without its 0.5 alpha, which the next assertion finds on the
        // draw.
        Assert.Equal([Color.Red, Color.Red, Color.Red, Color.Green], draw.Item.Text!.Glyphs[..4].ToArray().Select(g => g.Color));
        Assert.Equal(0.5f, draw.Color.A); // the fade is the item's, so tagged colours fade too
    }

    [Fact]
    public void The_text_lays_out_again_when_its_rectangle_or_settings_change_and_reports_its_geometry()
    {
        var label = PlaceText("one two three four five six seven", width: 2000, height: 100);
        Assert.Single(label.Lines.ToArray());
        Assert.False(label.IsOverflowing);
        var oneLine = label.PreferredHeight;

        // Narrowing the box from 2000 to 300 forces a new layout, which the next read of Lines
        // must already show without a frame in between.
        label.RectTransform.SizeDelta = new Vector2(300, 100);
        Assert.True(label.Lines.Length > 2);
        Assert.True(label.IsOverflowing);
        // The preferred height covers all the lines, including those that do not fit in the box
        // height of 100.
        Assert.Equal(oneLine * label.Lines.Length, label.PreferredHeight, 1);
        // Characters keeps the spaces that glyphs leave out: 27 letters and 6 spaces make 33.
        Assert.Equal("one two three four five six seven".Replace(" ", "").Length + 6, label.Characters.Length);
        var lastLine = label.Lines[^1];
        // Both "six" and "seven" begin with s, so this holds wherever the last break falls,
        // provided the line starts with a word and not with the space before it.
        Assert.Equal('s', label.Characters[lastLine.FirstCharacter].Codepoint);

        label.Overflow = TextOverflowMode.Page;
        // Pages count from 0, so 1 is the second page and the first word must be gone.
        label.PageToDisplay = 1;
        stage.Host.RunFrame();
        Assert.True(label.PageCount >= 2);
        var shown = DrawnText(stage.Drawn.Find("Label")!.Value);
        Assert.DoesNotContain("one", shown);

        label.PageToDisplay = 0;
        // The limit counts spaces too: five characters leave four glyphs to draw.
        label.MaxVisibleCharacters = 5; // "one t"
        stage.Host.RunFrame();
        Assert.Equal("onet", DrawnText(stage.Drawn.Find("Label")!.Value));
    }

    [Fact]
    public void A_world_text_sorts_with_the_sprites_and_fills_its_box_in_world_units()
    {
        var behind = stage.World.Add(new SceneObject("Board"));
        behind.AddComponent(new SpriteRenderer { Sprite = new Sprite("board"), SortingOrder = 1 });
        var sign = PlaceWorldText("Exit", order: 2);
        sign.Transform.Position = new Vector3(2, 1, 0);
        var front = stage.World.Add(new SceneObject("Leaf"));
        front.AddComponent(new SpriteRenderer { Sprite = new Sprite("leaf"), SortingOrder = 3 });

        stage.Host.RunFrame();

        Assert.Equal(["Board", "Sign", "Leaf"], stage.Drawn.DrawOrder());
        // The 324 by 108 box becomes 3 by 1 world units, or 108 layout units to one. Centred on
        // (2, 1), its lower corner is at (0.5, 0.5).
        Assert.Equal(new Rect(0.5f, 0.5f, 3, 1), stage.Drawn.Find("Sign")!.Value.WorldRect);
        // Glyph origins are layout coordinates, which the item's transform takes into the world.
        var first = sign.Characters[0];
        var origin = Vector2.Transform(new Vector2(first.Left, first.Top), sign.LayoutToWorld);
        // The ranges are the left half and the upper half of that box, where the first character
        // of the sign has to start.
        Assert.InRange(origin.X, 0.5f, 2f);
        Assert.InRange(origin.Y, 1f, 1.5f);
    }

    [Fact]
    public void A_text_without_a_font_library_says_so()
    {
        var o = stage.Panel("Bare", Vector2.Zero, new Vector2(100, 100));
        var text = o.AddComponent(new UIText { Text = "Hi", FontMaterial = new FontMaterial("Sans") }) as UIText;

        // Adding the component succeeds; the exception comes when Lines asks for a layout.
        var error = Assert.Throws<InvalidOperationException>(() => text!.Lines.Length);
        Assert.Contains("no font library", error.Message);
    }

    [Fact]
    public void Steady_frames_of_a_still_interface_and_world_text_allocate_nothing()
    {
        PlaceText("<b>Coins</b>: 120 and a longer line that wraps in its box");
        PlaceWorldText("<color=#FFCC00>Exit</color>");
        stage.Place(b => b.Object("Play").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, new Vector2(0, -300), new Vector2(300, 100))
            .Image("ui/button").Button());
        stage.Place(b =>
        {
            var list = b.Object("List").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, new Vector2(500, 0), new Vector2(200, 200)).ScrollRect();
            list.Child("Rows").Rect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 800)).ScrollContent().Image("ui/rows");
            return list;
        });
        // Warm-up frames let first-time work, such as laying out the text, happen before the
        // measurement starts.
        stage.Host.RunFrames(30);

        var allocated = Allocations.Steady(() => stage.Host.RunFrames(60));

        Assert.Equal(0, allocated);
        // Zero allocations would prove little if nothing were on screen, so the four objects must
        // also have been drawn.
        Assert.True(stage.Drawn.IsDrawn("Label") && stage.Drawn.IsDrawn("Sign") && stage.Drawn.IsDrawn("Play") && stage.Drawn.IsDrawn("Rows"));
    }
}
