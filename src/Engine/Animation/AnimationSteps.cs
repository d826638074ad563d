using Engine.Templates;

namespace Engine.Animation;

/// <summary>Scene builder steps that place animations.</summary>
public static class AnimationSteps
{
    /// <summary>
    /// Shows the rig "rigs/&lt;rigKey&gt;.json" on this object, in <paramref name="skin"/> (the default
    /// skin when null), playing <paramref name="animation"/> on track 0 when given.
    /// </summary>
    public static ObjectBuilder Skeleton(this ObjectBuilder o, string rigKey, string? skin = null, string? animation = null, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(rigKey);
        o.Object.AddComponent<SkeletonAnimation>().Configure(rigKey, skin, animation, loop);
        return o;
    }
}
