using System.Numerics;
using _Items;
using Engine;
using Engine.Hosting;

namespace Game.Play.Tests._Items;

/// <summary>The drag table location, initialized as the game flow does.</summary>
sealed class DragPlay(World? world = null, Action? runFrame = null)
    : TablePlay<DragTableLocation>(world, runFrame, DragTableLocation.Build)
{
    public T Get<T>(string name) where T : class => Location.Transform.Find(name)!.GetComponent<T>()!;

    /// <summary>A real drag from the item's centre that lets it go with its centre at <paramref name="at"/> (it rides above the finger).</summary>
    public void DropAt(string name, Vector2 at) =>
        Host.Drag(name, PointerTarget.WorldPoint(at.X, at.Y - Get<ItemDefDrag>(name).dragUpShift));

    public static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
