using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas: in screen space, over the world, in its canvas's order (the
/// sorting layer and order a world renderer has do not apply). Its colour is multiplied by the
/// alphas of the canvas groups above it and by the tint of the control it shows. A graphic on no
/// enabled canvas is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Renderer
{
    Canvas? canvas;
    CanvasGroup? group;
    RectMask? mask;
    RectTransform? rectTransform;
    internal Selectable? tintSource;

    private protected Graphic() { }

    /// <summary>Whether the pointer can hit it; a hit goes to the controls on it and above it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The canvas that draws it, as of the last frame drawn or hit-tested.</summary>
    public Canvas? Canvas => canvas;

    /// <summary>Its screen rectangle seen through the main camera, in world units; empty without a camera.</summary>
    public override Rect Bounds
    {
        get
        {
            if (World?.Cameras.Main is not { } camera) return default;
            var screen = RectTransform.ScreenRect;
            return Rect.FromMinMax(
                camera.ScreenToWorldPoint(new Vector2(screen.X, screen.Y + screen.Height)),
                camera.ScreenToWorldPoint(new Vector2(screen.X + screen.Width, screen.Y)));
        }
    }

    internal void Place(Canvas? on, CanvasGroup? inGroup, RectMask? underMask) => (canvas, group, mask) = (on, inGroup, underMask);

    /// <summary>True when a pointer at the screen point would hit this graphic; <paramref name="worldToScreen"/> is its canvas's.</summary>
    internal bool IsHitAt(Vector2 screenPoint, in Matrix3x2 worldToScreen)
    {
        if (!RaycastTarget || canvas is null || !IsActiveAndEnabled) return false;
        if (group is not null && !group.ChainBlocksRaycasts) return false;
        var rect = RectTransform.Rect;
        if (!Matrix3x2.Invert(Planar.To2D(Transform.LocalToWorldMatrix) * worldToScreen, out var toLocal)) return false;
        if (!rect.Contains(Vector2.Transform(screenPoint, toLocal))) return false;
        return mask is null || mask.ClipRect.Contains(screenPoint);
    }

    protected internal sealed override void Submit(FrameList frame)
    {
        if (canvas is null) return;
        var tint = tintSource?.CurrentTint ?? Color.White;
        if (group is not null) tint = tint.WithAlpha(tint.A * group.ChainAlpha);
        if (tint.A * Color.A <= 0) return;

        var rect = RectTransform.Rect;
        var toScreen = Planar.To2D(Transform.LocalToWorldMatrix) * canvas.FrameWorldToScreen;
        Rect? clip = null;
        if (mask is not null)
        {
            var c = mask.ClipRect;
            var bounds = rect.Transformed(toScreen);
            if (RectMask.Intersect(c, bounds) is { Width: <= 0 } or { Height: <= 0 }) return;
            clip = c;
        }
        Draw(frame, new GraphicDraw(this, toScreen, tint, clip, canvas.SortingOrder));
    }

    /// <summary>Adds this frame's items; <paramref name="draw"/> makes them screen-space items of the canvas.</summary>
    private protected abstract void Draw(FrameList frame, in GraphicDraw draw);

    private protected readonly struct GraphicDraw(Graphic graphic, Matrix3x2 toScreen, Color tint, Rect? clip, int sortingOrder)
    {
        /// <summary>From the graphic's local space to screen pixels.</summary>
        public Matrix3x2 ToScreen => toScreen;

        /// <summary>The groups' alpha and the control's tint, without the graphic's own colour.</summary>
        public Color Tint => tint;

        public Color Color => graphic.Color * tint;

        public DrawItem Quad(Sprite? sprite, Rect localRect, Rect uvRect, DrawKind kind = DrawKind.Sprite) =>
            new DrawItem(kind, graphic, sprite, toScreen, localRect, Color)
            {
                UvRect = uvRect,
                ScreenSpace = true,
                ClipRect = clip,
                SortingLayerIndex = 0,
                SortingOrder = sortingOrder,
            };

        /// <summary>A sprite placed by its own transform in the graphic's local space, in a colour of the drawer's making.</summary>
        public DrawItem Sprite(Sprite sprite, Matrix3x2 spriteToLocal, Rect spriteRect, Color color) =>
            new DrawItem(DrawKind.Sprite, graphic, sprite, spriteToLocal * toScreen, spriteRect, color)
            {
                ScreenSpace = true,
                ClipRect = clip,
                SortingLayerIndex = 0,
                SortingOrder = sortingOrder,
            };

        public DrawItem Glyphs(Text.TextLayout layout, Matrix3x2 layoutToLocal, Rect box, Color color) =>
            new DrawItem(graphic, layout, layoutToLocal * toScreen, box, color)
            {
                ScreenSpace = true,
                ClipRect = clip,
                SortingLayerIndex = 0,
                SortingOrder = sortingOrder,
            };
    }
}
