using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.FrameBench;

/// <summary>
/// Masks, effects, particle systems and lines over a sprite field, the same way for every run.
/// The masked sprites come in one run, as a location's do (a cover, a belt's items): each switch
/// between masked or effect items and plain ones draws the batch so far.
/// </summary>
static class WorldRenderersField
{
    static readonly string[] Effects = [MaterialShaders.Burn, MaterialShaders.Shine, MaterialShaders.Grayscale];

    // The lines draw over the sprites, in a layer of their own.
    const string LinesLayer = "Lines";

    public static void Build(World world, string maskKey, int masks, int particleSystems, int lines)
    {
        SortingLayers.Define(SortingLayers.Default, LinesLayer);
        var random = new Random(11);
        var sprites = new List<SpriteRenderer>();
        world.FindComponents(sprites);
        for (var i = 0; i < sprites.Count; i++)
        {
            if (i < sprites.Count / 2) sprites[i].MaskInteraction = MaskInteraction.VisibleInsideMask;
            if (i % 100 == 0)
            {
                sprites[i].Material.Shader = Effects[i / 100 % Effects.Length];
                sprites[i].Material.SetFloat("_T", 0.6f);
                sprites[i].Material.SetFloat("_P", 0.5f);
            }
        }
        var mask = new Sprite(maskKey);
        for (var i = 0; i < masks; i++)
        {
            var o = world.Add(new SceneObject($"Mask {i}"));
            o.Transform.LocalPosition = new Vector3(random.NextSingle() * 17f - 8.5f, random.NextSingle() * 9.6f - 4.8f, 0);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(-45, 45));
            o.AddComponent(new SpriteMask { Sprite = mask });
        }
        for (var i = 0; i < particleSystems; i++)
        {
            var o = world.Add(new SceneObject($"Particles {i}"));
            o.Transform.LocalPosition = new Vector3(i * 4f - 6f, -2f, 0);
            o.AddComponent(new ParticleSystem
            {
                Settings = new ParticleSettings { rateOverTime = 500f, startLifetime = 1f, startSpeed = 2f, startSize = 0.2f, gravity = 1f, endColor = Color.Clear, shape = ParticleShape.Circle },
                RandomSeed = (uint)i + 1,
            });
        }
        var points = new Vector3[30];
        for (var i = 0; i < lines; i++)
        {
            var centre = new Vector2(random.NextSingle() * 16f - 8f, random.NextSingle() * 8f - 4f);
            for (var k = 0; k < points.Length; k++)
                points[k] = new Vector3(centre + 0.8f * new Vector2(MathF.Cos(k * MathF.Tau / points.Length), MathF.Sin(k * MathF.Tau / points.Length)), 0);
            var line = new LineRenderer { Width = 0.05f, Loop = true, StartColor = Color.Green, EndColor = Color.Blue, SortingLayerName = LinesLayer };
            line.SetPositions(points);
            world.Add(new SceneObject($"Line {i}")).AddComponent(line);
        }
    }
}
