using System.Numerics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Engine.Tests.Support;
using Engine.Tests.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host with a main camera, a screen of the given size and one canvas ("Canvas",
/// scaled from 1920 x 1080 by height); interface objects are placed through templates, as
/// scenes place them, injected with the test font library (font "Sans") and whatever
/// <paramref name="bind"/> adds.
/// </summary>
sealed class InterfaceStage : IDisposable
{
    readonly InjectionScope scope;
    readonly TemplateCatalog templates = new();
    int placed;

    public InterfaceStage(int width = 1920, int height = 1080, Action<Bindings>? bind = null)
    {
        scope = InjectionScope.CreateRoot("Interface tests", new Installer(b =>
        {
            b.Instance(TestFonts.Library);
            bind?.Invoke(b);
        }));
        World.Screen.Resize(width, height);
        var camera = World.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        Canvas = Place(b => b.Object("Canvas").Canvas()).GetComponent<Canvas>()!;
    }

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public Canvas Canvas { get; }

    public RecordingRenderer Drawn => Host.Recorder;

    /// <summary>Builds a tree and puts it under <paramref name="parent"/> (the canvas unless given; null for a scene root).</summary>
    public SceneObject Place(Func<SceneBuilder, ObjectBuilder> build, Transform? parent = null, bool root = false)
    {
        var key = $"Placed {placed++}";
        templates.Register(key, b => build(b));
        return root || Canvas is null
            ? templates.Get(key).Instantiate(scope, World.ActiveScene)
            : templates.Get(key).Instantiate(scope, parent ?? Canvas.Transform);
    }

    /// <summary>A plain rectangle of <paramref name="size"/> centred at <paramref name="position"/> from the canvas centre.</summary>
    public SceneObject Panel(string name, Vector2 position, Vector2 size, Transform? parent = null) =>
        Place(b => b.Object(name).Rect(Half, Half, Half, position, size).Image(null), parent);

    /// <summary>A world object with a 2 x 2 collider that counts the taps it gets.</summary>
    public TapCounter SceneItem(string name, Vector2 position = default)
    {
        var o = World.Add(new SceneObject(name));
        o.Transform.Position = new Vector3(position, 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        return o.AddComponent<TapCounter>();
    }

    public static readonly Vector2 Half = new(0.5f, 0.5f);

    public void Dispose() => scope.Dispose();
}

sealed class TapCounter : Behaviour
{
    public int Downs { get; private set; }

    protected internal override void OnPointerDown() => Downs++;
}
