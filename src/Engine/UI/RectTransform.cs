using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed in its parent's rectangle by anchors. It is a
/// component beside the object's <see cref="Transform"/>, which stays the one hierarchy: the rect
/// transform keeps the transform's local position on its pivot, and the transform's rotation and
/// scale turn and scale the rectangle around that pivot. Units are canvas units (reference
/// pixels), y up.
/// </summary>
/// <remarks>
/// The anchors pick two points of the parent's rectangle, in 0..1 of it; the rectangle's size is
/// their distance plus <see cref="SizeDelta"/>, and <see cref="AnchoredPosition"/> puts the pivot
/// that far from the anchors' point at the pivot's fraction between them. The rectangle of a
/// canvas is its whole screen. Layout is worked out when asked and kept until the anchors, the
/// pivot, the size, the parent's rectangle or the screen change; moving the object does not
/// invalidate its children. A transform's local position written directly counts as a move. A new
/// parent keeps the anchored position, unless the move keeps the world position.
/// </remarks>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 anchorMin = Half;
    Vector2 anchorMax = Half;
    Vector2 pivot = Half;
    Vector2 sizeDelta = new(100, 100);
    Rect rect;
    Vector2 anchorPoint;
    bool dirty = true;
    bool keepLocalPosition;
    int version;
    RectTransform? parent;
    Transform? parentLookedUpFor;
    int parentVersionSeen = -1;
    internal Canvas? canvas;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point the object turns and scales around, in 0..1 of its rectangle from the bottom-left.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The size beyond the anchors' distance: the whole size when both anchors are one point.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the anchors' point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - anchorPoint;
        }
        set
        {
            EnsureLayout();
            var z = Transform.LocalPosition.Z;
            Transform.LocalPosition = new Vector3(anchorPoint + value, z);
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The bounds on its canvas, in canvas units from the canvas's bottom-left corner (y up).</summary>
    public Rect CanvasRect
    {
        get
        {
            var root = Root;
            var bounds = Rect.Transformed(Planar.To2D(Transform.LocalToWorldMatrix) * Planar.To2D(root.Transform.WorldToLocalMatrix));
            var origin = root.Rect.Min;
            return bounds with { X = bounds.X - origin.X, Y = bounds.Y - origin.Y };
        }
    }

    /// <summary>The bounds on screen, in pixels from the top-left corner (y down).</summary>
    public Rect ScreenRect => Rect.Transformed(LocalToScreen);

    /// <summary>From local space to screen pixels, through the canvas this object is on.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            EnsureLayout();
            var root = Root;
            var toScreen = root.canvas?.WorldToScreen() ?? Matrix3x2.Identity;
            return Planar.To2D(Transform.LocalToWorldMatrix) * toScreen;
        }
    }

    /// <summary>A screen point in local space (the pivot at the origin, y up); false when the rectangle has no area on screen.</summary>
    public bool ScreenToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var toLocal))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, toLocal);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocalPoint(screenPoint, out var local) && rect.Contains(local);

    /// <summary>The rect transform at the top of this one's chain: normally its canvas's.</summary>
    internal RectTransform Root
    {
        get
        {
            var r = this;
            while (r.Parent() is { } p) r = p;
            return r;
        }
    }

    /// <summary>Brings the rectangle and the local position up to date with the parent's rectangle.</summary>
    internal void EnsureLayout()
    {
        var parentRect = Parent();
        if (parentRect is null)
        {
            var size = (canvas ?? GetComponent<Canvas>())?.Size ?? sizeDelta;
            if (!dirty && size == rect.Size) return;
            SetRect(size);
            anchorPoint = Vector2.Zero;
            dirty = false;
            return;
        }
        parentRect.EnsureLayout();
        if (!dirty && parentRect.version == parentVersionSeen) return;
        parentVersionSeen = parentRect.version;
        dirty = false;

        var parentBox = parentRect.rect;
        var from = parentBox.Min + anchorMin * parentBox.Size;
        var to = parentBox.Min + anchorMax * parentBox.Size;
        SetRect(to - from + sizeDelta);
        var point = from + (to - from) * pivot;
        var keepLocal = keepLocalPosition;
        keepLocalPosition = false;
        if (point == anchorPoint) return;
        // The anchored position stays and the local position follows the anchors' point, unless a
        // move to another parent kept the world position: then that stays.
        if (!keepLocal)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(new Vector2(p.X, p.Y) - anchorPoint + point, p.Z);
        }
        anchorPoint = point;
    }

    protected internal override void Awake()
    {
        // Children that looked for a parent rectangle before this one was added look again.
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponent<RectTransform>()?.ForgetParent();
    }

    protected internal override void OnTransformParentChanged()
    {
        if (Transform.KeptWorldPose) keepLocalPosition = true;
        ForgetParent();
        // At once, so a move into this object that keeps the world pose sees where it really is.
        EnsureLayout();
    }

    void ForgetParent()
    {
        parentLookedUpFor = null;
        dirty = true;
    }

    RectTransform? Parent()
    {
        var parentTransform = Transform.Parent;
        if (parentTransform != parentLookedUpFor || parent is { IsDestroyed: true })
        {
            parent = parentTransform?.SceneObject.GetComponent<RectTransform>();
            parentLookedUpFor = parentTransform;
            parentVersionSeen = -1;
        }
        return parent;
    }

    void SetRect(Vector2 size)
    {
        var next = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (next == rect) return;
        rect = next;
        version++;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), value, "Rect transform values must be finite.");
        if (field == value) return;
        field = value;
        dirty = true;
    }
}
