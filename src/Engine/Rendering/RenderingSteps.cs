/*
 * Extends the scene builder with chainable steps that put something drawable on the object being
 * built. Each step builds its component completely, attaches it with AddComponent and returns the
 * same builder, so calls can follow one another. Sorting values pass through the Renderer setters,
 * so a layer name must be known to SortingLayers when the step runs; before Define, only "Default"
 * is.
 */
using System.Numerics;
using Engine.Templates;

namespace Engine.Rendering;

/// <summary>The scene builder's drawing steps: each adds one renderer or mask to the object and returns the handle.</summary>
public static class RenderingSteps
{
    /// <summary>
    /// The layer outranks the order: order -5 in a later layer still draws over order 100 in an
    /// earlier one. With MaskInteraction.None no sprite mask clips the sprite.
    /// </summary>
    public static ObjectBuilder Sprite(this ObjectBuilder o, string key, string sortingLayer = SortingLayers.Default, int sortingOrder = 0,
        MaskInteraction maskInteraction = MaskInteraction.None)
    {
        ArgumentNullException.ThrowIfNull(key);
        o.Object.AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite(key),
            SortingLayerName = sortingLayer,
            SortingOrder = sortingOrder,
            MaskInteraction = maskInteraction,
        });
        return o;
    }

    /// <summary>One colour along the whole line.</summary>
    public static ObjectBuilder Line(this ObjectBuilder o, ReadOnlySpan<Vector3> positions, float width, Color color, bool loop = false,
        bool useWorldSpace = true, string sortingLayer = SortingLayers.Default, int sortingOrder = 0) =>
        o.Line(positions, width, color, color, loop, useWorldSpace, sortingLayer, sortingOrder);

    /// <summary>
    /// The one-colour overload ends here with its colour passed twice, so both share this
    /// construction.
    /// </summary>
    public static ObjectBuilder Line(this ObjectBuilder o, ReadOnlySpan<Vector3> positions, float width, Color startColor, Color endColor,
        bool loop = false, bool useWorldSpace = true, string sortingLayer = SortingLayers.Default, int sortingOrder = 0)
    {
        var line = new LineRenderer
        {
            Width = width,
            StartColor = startColor,
            EndColor = endColor,
            Loop = loop,
            UseWorldSpace = useWorldSpace,
            SortingLayerName = sortingLayer,
            SortingOrder = sortingOrder,
        };
        // The span is only valid during this call, so the points are handed over now, before the
        // line joins the object.
        line.SetPositions(positions);
        o.Object.AddComponent(line);
        return o;
    }

    public static ObjectBuilder Particles(this ObjectBuilder o, ParticleSettings settings, string sortingLayer = SortingLayers.Default, int sortingOrder = 0)
    {
        // An order such as 40000 throws in the initializer, before AddComponent runs, so the
        // object gains no component.
        o.Object.AddComponent(new ParticleSystem { Settings = settings, SortingLayerName = sortingLayer, SortingOrder = sortingOrder });
        return o;
    }

    /// <summary>A mask of the sprite's shape; without a range it clips the whole frame.</summary>
    public static ObjectBuilder Mask(this ObjectBuilder o, string spriteKey, SortingRange? range = null)
    {
        ArgumentNullException.ThrowIfNull(spriteKey);
        o.Object.AddComponent(new SpriteMask { Sprite = new Sprite(spriteKey), Range = range });
        return o;
    }
}
