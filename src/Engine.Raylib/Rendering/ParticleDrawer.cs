using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a particle system as one batch of upright quads of its sprite (plain squares without
/// one), each at the particle's size in world units and colour times the renderer's.
/// </summary>
internal sealed class ParticleDrawer : IDrawItemDrawer
{
    public void Draw(in DrawItem item, DrawContext context)
    {
        uint texture;
        Vector2 uvMin = Vector2.Zero, uvMax = Vector2.One;
        if (item.Sprite is { } sprite)
        {
            if (!context.Art.TryGet(sprite.Key, out var art)) return;
            texture = art.TextureId;
            uvMin = art.UvMin;
            uvMax = art.UvMax;
        }
        else texture = Rlgl.GetTextureIdDefault();

        var toWindow = item.Transform * context.WorldToWindow;
        var pixelsPerUnit = context.PixelsPerUnit;
        foreach (ref readonly var particle in ((ParticleSystem)item.Renderer).Particles)
        {
            var centre = Vector2.Transform(particle.Position, toWindow);
            var half = particle.Size * pixelsPerUnit * 0.5f;
            TexturedQuad.Draw(texture,
                centre + new Vector2(-half, -half), centre + new Vector2(-half, half),
                centre + new Vector2(half, half), centre + new Vector2(half, -half),
                uvMin, uvMax, particle.Color * item.Color);
        }
    }
}
