using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>
/// What the window shows until the start-up sequence exists: a camera and a coin on a primary
/// button, centred, so a screenshot shows art went from its SVG files to the screen.
/// </summary>
static class StandInScene
{
    public const string Coin = "common/coin";
    public const string Button = "common/button_primary";

    public static readonly IReadOnlyList<string> ArtKeys = [Button, Coin];

    /// <summary>Sky, from the palette of the city.</summary>
    static readonly Color Sky = Color.FromHex("#8FD3F4");

    public static void Build(World world)
    {
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.BackgroundColor = Sky;

        AddSprite(world, "Button", Button, Vector2.Zero, scale: 1f, order: 0);
        // Inside the button's round left end, where a price's coin goes.
        AddSprite(world, "Coin", Coin, new Vector2(-1.2f, 0.03f), scale: 0.7f, order: 1);
    }

    static void AddSprite(World world, string name, string key, Vector2 position, float scale, int order)
    {
        var o = world.Add(new SceneObject(name));
        o.Transform.LocalPosition = new Vector3(position, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.AddComponent(new SpriteRenderer { Sprite = new Sprite(key), SortingOrder = order });
    }
}
