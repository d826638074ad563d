using Engine.Rendering;
using Engine.Templates;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Scene builder steps that place animations.</summary>
public static class AnimationSteps
{
    /// <summary>Plays clips of the set "clips/&lt;clipSetKey&gt;.json" on this object, starting with <paramref name="play"/> when given.</summary>
    public static ObjectBuilder Clip(this ObjectBuilder o, string clipSetKey, string? play = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(clipSetKey);
        o.Object.AddComponent<ClipAnimator>().Configure(clipSetKey, play);
        return o;
    }

    /// <summary>
    /// Shows the rig "rigs/&lt;rigKey&gt;.json" on this object, in <paramref name="skin"/> (the default
    /// skin when null), playing <paramref name="animation"/> on track 0 when given, drawn at the
    /// sorting layer and order given.
    /// </summary>
    public static ObjectBuilder Skeleton(this ObjectBuilder o, string rigKey, string? skin = null, string? animation = null, bool loop = true,
        string sortingLayer = SortingLayers.Default, int sortingOrder = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(rigKey);
        o.Object.AddComponent<SkeletonAnimation>().Configure(rigKey, skin, animation, loop);
        var renderer = o.Object.AddComponent<SkeletonRenderer>();
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>
    /// Shows the rig "rigs/&lt;rigKey&gt;.json" on the canvas this object is on, around its rectangle's
    /// pivot, like <see cref="Skeleton"/> but drawn by a <see cref="SkeletonGraphic"/> in the canvas's order.
    /// </summary>
    public static ObjectBuilder SkeletonGraphic(this ObjectBuilder o, string rigKey, string? skin = null, string? animation = null, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(rigKey);
        if (o.Object.GetComponent<RectTransform>() is null) o.Object.AddComponent<RectTransform>();
        o.Object.AddComponent<SkeletonAnimation>().Configure(rigKey, skin, animation, loop);
        o.Object.AddComponent<SkeletonGraphic>();
        return o;
    }

    /// <summary>Flips this object's sprite through <paramref name="spriteKeys"/> (adding a sprite renderer if it has none).</summary>
    public static ObjectBuilder SpriteFrames(this ObjectBuilder o, float framesPerSecond, bool loop, params IEnumerable<string> spriteKeys)
    {
        if (o.Object.GetComponent<SpriteRenderer>() is null) o.Object.AddComponent<SpriteRenderer>();
        var frames = o.Object.AddComponent<SpriteFrameAnimation>();
        frames.FramesPerSecond = framesPerSecond;
        frames.Loop = loop;
        frames.SetFrames(spriteKeys);
        return o;
    }
}
