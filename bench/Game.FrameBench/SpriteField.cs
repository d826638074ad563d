/*
 * Provides the sprite scene that the frame benchmarks draw. Lay computes the placements as plain
 * data and Build turns them into scene objects, so the same array can also feed the bare raylib
 * loop and both draw identical quads.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.FrameBench;

/// <summary>Sprites scattered over the camera's view, turned at random, the same way for every run.</summary>
static class SpriteField
{
    public readonly record struct Placement(string Key, Vector2 Position, float Degrees);

    public static Placement[] Lay(IReadOnlyList<string> keys, int count)
    {
        var random = new Random(5);
        var placements = new Placement[count];
        // Keys are dealt in turn, so with 20 keys sprite 23 gets key 3 and neighbours differ in
        // art. Positions span -8.5 to 8.5 across and -4.8 to 4.8 down; keys must not be empty when
        // count is above zero.
        for (var i = 0; i < count; i++)
            placements[i] = new Placement(keys[i % keys.Count], new Vector2(random.NextSingle() * 17f - 8.5f, random.NextSingle() * 9.6f - 4.8f), random.Next(360));
        return placements;
    }

    public static void Build(World world, Placement[] placements)
    {
        // Renderers with the same key share one Sprite instance.
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var p in placements)
        {
            if (!sprites.TryGetValue(p.Key, out var sprite)) sprites.Add(p.Key, sprite = new Sprite(p.Key));
            var o = world.Add(new SceneObject(p.Key));
            o.Transform.LocalPosition = new Vector3(p.Position, 0);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, p.Degrees);
            o.AddComponent(new SpriteRenderer { Sprite = sprite });
        }
    }
}
