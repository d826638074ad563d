namespace Engine.Rendering;

/// <summary>
/// Clips renderers that opt in through <see cref="Renderer.MaskInteraction"/>, by the shape of its
/// sprite under the object's transform. While enabled and active it applies to every renderer of
/// the frame, or, with a <see cref="Range"/>, to those whose sorting position lies in it. Several
/// masks that apply to one renderer act as their union. The mask itself is never drawn.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>The sorting positions it clips; null (the default) for the whole frame.</summary>
    public SortingRange? Range { get; set; }

    /// <summary>The sprite's quad in the object's local space (empty without a sprite).</summary>
    public Rect LocalBounds => Sprite?.LocalRect() ?? default;

    public Rect Bounds => LocalBounds.Transformed(Planar.To2D(Transform.LocalToWorldMatrix));

    internal void Submit(FrameList frame)
    {
        if (Sprite is not { } sprite) return;
        frame.AddMask(new DrawMask(this, sprite, Planar.To2D(Transform.LocalToWorldMatrix), sprite.LocalRect(), Range));
    }

    protected internal override void OnEnable() => World!.Renderers.MarkDirty();

    protected internal override void OnDisable() => World!.Renderers.MarkDirty();
}
