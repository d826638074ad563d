using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;

namespace Engine.Tests.Support;

/// <summary>A headless host with a main camera at the origin (orthographic size 5, 1920 x 1080: 108 px per unit).</summary>
internal sealed class Stage
{
    public Stage()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        Host.World.Add(camera);
    }

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public PointerLog Log { get; } = new();

    /// <summary>A 2 x 2 box collider with a pointer probe; a sprite renderer when a layer is given.</summary>
    public SceneObject Item(string name, Vector2 position = default, string? layer = null, int order = 0, float z = 0, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        if (parent is null) World.Add(o);
        o.Transform.Position = new Vector3(position, z);
        if (layer is not null)
            o.AddComponent(new SpriteRenderer { Sprite = new Sprite(name) { Size = new Vector2(2, 2) }, SortingLayerName = layer, SortingOrder = order });
        o.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        o.AddComponent(new PointerProbe(Log));
        return o;
    }
}

/// <summary>Pointer calls as "name down@frame", in the order they arrived.</summary>
internal sealed class PointerLog : List<string>
{
    public override string ToString() => string.Join(" ", this);
}

internal sealed class PointerProbe(PointerLog log) : Behaviour
{
    public Vector2 LastWorldPosition { get; private set; }

    protected internal override void OnPointerDown() => Note("down");

    protected internal override void OnPointerDrag() => Note("drag");

    protected internal override void OnPointerUp() => Note("up");

    void Note(string call)
    {
        LastWorldPosition = Input.PointerWorldPosition;
        log.Add($"{Name} {call}@{Time.FrameCount}");
    }
}
