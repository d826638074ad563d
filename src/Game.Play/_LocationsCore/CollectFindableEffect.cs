using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Rendering;
using Engine.Templates;

namespace _LocationsCore;

/// <summary>The burst of sparkles where a findable vanishes; the findable's found effect removes it.</summary>
[Template("CollectFindable_FX")]
static class CollectFindableEffect
{
    public static SceneObject Build(SceneBuilder b) =>
        b.Object("CollectFindable_FX").Particles(new ParticleSettings
        {
            // Every sparkle is born in the first tenth of a second and outlives the effect, so it is one burst.
            rateOverTime = 240f,
            maxParticles = 22,
            startLifetime = 1.2f,
            startSpeed = 2.6f,
            startSize = 0.42f,
            endSize = 0.05f,
            startColor = new Color(1f, 0.96f, 0.78f, 1f),
            endColor = new Color(1f, 0.78f, 0.24f, 0f),
            gravity = 1.2f,
            shape = ParticleShape.Circle,
            radius = 0.25f,
            sprite = new Sprite("common/sparkle"),
        }, GameSortingLayers.VeryTop, 40);
}
