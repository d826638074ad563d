using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>
/// A headless host with a main camera and a canvas, making interface and world texts in the
/// game's font (size 36 in a 900 x 400 box) and reading what each drew in the last frame.
/// </summary>
sealed class TextStage
{
    static readonly Lazy<FontLibrary> Fonts = new(() => FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult());
    static readonly Vector2 Box = new(900, 400);

    readonly Transform canvas;

    public TextStage()
    {
        var camera = World.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var canvasObject = World.Add(new SceneObject("Canvas"));
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvas = canvasObject.Transform;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public UIText Label(string name = "Label")
    {
        var o = new SceneObject(name, canvas);
        o.AddComponent<RectTransform>().SizeDelta = Box;
        var text = new UIText { FontMaterial = new FontMaterial("NotoSans"), FontSize = 36 };
        o.AddComponent(text);
        text.Construct(Fonts.Value);
        return text;
    }

    public WorldText Sign(string name = "Sign")
    {
        var o = World.Add(new SceneObject(name));
        var text = new WorldText { FontMaterial = new FontMaterial("NotoSans"), FontSize = 36, BoxSize = Box };
        o.AddComponent(text);
        text.Construct(Fonts.Value);
        return text;
    }

    /// <summary>The glyphs the object drew in the last frame; none when it drew nothing.</summary>
    public GlyphQuad[] Glyphs(string name) => Host.Recorder.Find(name)?.Item.Text?.Glyphs.ToArray() ?? [];

    public string Drawn(string name) => string.Concat(Glyphs(name).Select(g => char.ConvertFromUtf32(g.Codepoint)));
}
