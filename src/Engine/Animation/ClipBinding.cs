/*
 * Resolves each curve's path to a transform, plus a renderer where alpha or colour needs one, so
 * playback does no path lookups per frame. ClipAnimator calls Bind on a clip's first play, logs
 * the problems it collected, keeps the binding for later plays and calls Apply on each update
 * while the clip runs. Targets are held by reference, so an object added under the root later is
 * not picked up by a binding already made.
 */
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A clip's curves tied to the objects of one animator's tree, found once when the clip is first
/// played there; applying it writes each curve's value at a time to its target.
/// </summary>
internal sealed class ClipBinding
{
    readonly BoundCurve[] curves;
    readonly BoundColor[] colors;

    ClipBinding(BoundCurve[] curves, BoundColor[] colors)
    {
        this.curves = curves;
        this.colors = colors;
    }

    /// <summary>Binds what can be found under <paramref name="root"/>; each curve whose target is missing is noted in <paramref name="problems"/> and left out.</summary>
    public static ClipBinding Bind(AnimationClip clip, Transform root, List<string> problems)
    {
        var curves = new List<BoundCurve>(clip.Curves.Length);
        foreach (var c in clip.Curves)
        {
            if (Target(root, c.Path, problems) is not { } target) continue;
            Renderer? renderer = null;
            // The lookup runs only for alpha curves; the others keep a null renderer, which Apply
            // relies on never touching.
            if (c.Property == ClipProperty.Alpha && (renderer = RendererOf(target, c.Path, problems)) is null) continue;
            curves.Add(new BoundCurve(c.Property, c.Curve, target, renderer));
        }
        var colors = new List<BoundColor>(clip.Colors.Length);
        foreach (var c in clip.Colors)
            if (Target(root, c.Path, problems) is { } target && RendererOf(target, c.Path, problems) is { } renderer)
                colors.Add(new BoundColor(c.Curve, renderer));
        return new ClipBinding([.. curves], [.. colors]);
    }

    /// <summary>
    /// Before a curve's first key its first value is written, and past its last key the last: with
    /// keys at 0.5 and 1, time 0.2 gives the value at 0.5.
    /// </summary>
    public void Apply(float time)
    {
        foreach (var c in curves)
        {
            var value = c.Curve.Evaluate(time);
            var t = c.Transform;
            switch (c.Property)
            {
                // Each case replaces one component and keeps the rest, so X and Y can come from
                // separate curves.
                case ClipProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = value }; break;
                case ClipProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
                case ClipProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = value }; break;
                case ClipProperty.ScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
                case ClipProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
                case ClipProperty.Alpha: c.Renderer!.Alpha = value; break;
                // ClipLibrary forces these curves to be stepped, so the value is exactly a key's,
                // never a blend.
                case ClipProperty.Active: t.SceneObject.SetActive(value != 0f); break;
            }
        }
        foreach (var c in colors) c.Renderer.Color = c.Curve.Evaluate(time);
    }

    static Transform? Target(Transform root, string path, List<string> problems)
    {
        // An empty path means the animator's own object.
        var target = path.Length == 0 ? root : root.Find(path);
        if (target is null) problems.Add($"no object at '{path}'");
        return target;
    }

    static Renderer? RendererOf(Transform target, string path, List<string> problems)
    {
        var renderer = target.SceneObject.GetComponent<Renderer>();
        if (renderer is null) problems.Add($"no renderer on '{(path.Length == 0 ? target.Name : path)}' for its colour");
        return renderer;
    }

    readonly record struct BoundCurve(ClipProperty Property, FloatCurve Curve, Transform Transform, Renderer? Renderer);

    readonly record struct BoundColor(ColorCurve Curve, Renderer Renderer);
}
