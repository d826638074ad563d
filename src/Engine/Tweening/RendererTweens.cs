using System.Collections.Concurrent;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a renderer's colour, alpha and material floats. Each targets the renderer, so a
/// destroyed renderer stops it; a material float changes that renderer's own material only.
/// </summary>
public static class RendererTweens
{
    public static Tween TweenColor(this Renderer renderer, Color endValue, float duration) =>
        Tween.To(renderer, static r => r.Color, static (r, c) => r.Color = c, endValue, duration);

    /// <summary>Tweens the alpha of the renderer's colour, keeping its red, green and blue.</summary>
    public static Tween TweenFade(this Renderer renderer, float endValue, float duration) =>
        Tween.To(renderer, static r => r.Alpha, static (r, a) => r.Alpha = a, endValue, duration);

    /// <summary>Tweens a float of the renderer's material, such as "_B" or "_T", from its current value.</summary>
    public static Tween TweenFloat(this Renderer renderer, string parameter, float endValue, float duration)
    {
        var accessors = FloatAccessors.For(parameter);
        return Tween.To(renderer, accessors.Get, accessors.Set, endValue, duration);
    }

    /// <summary>
    /// One pair of accessors per parameter name, made the first time the name is tweened: the name
    /// is captured once for the whole program, not once per tween.
    /// </summary>
    sealed class FloatAccessors
    {
        static readonly ConcurrentDictionary<string, FloatAccessors> byName = new(StringComparer.Ordinal);

        FloatAccessors(string name)
        {
            Get = r => r.Material.GetFloat(name);
            Set = (r, v) => r.Material.SetFloat(name, v);
        }

        public Func<Renderer, float> Get { get; }

        public Action<Renderer, float> Set { get; }

        public static FloatAccessors For(string name)
        {
            ArgumentNullException.ThrowIfNull(name);
            return byName.GetOrAdd(name, static n => new FloatAccessors(n));
        }
    }
}
