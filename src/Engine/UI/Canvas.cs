using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of an interface drawn over the world in screen space: its rectangle is the whole
/// screen in canvas units (see <see cref="CanvasScaler"/>). Its graphics draw after every world
/// item, in hierarchy order; canvases draw by <see cref="SortingOrder"/>, then hierarchy order.
/// A canvas inside another one is a layer of it: laid out in its parent like any rectangle,
/// drawn and hit in its own sorting order (a dropdown list opens over everything that way).
/// </summary>
public sealed class Canvas : Behaviour
{
    internal readonly List<Graphic> graphics = [];
    internal Canvas? parentCanvas;
    RectTransform? rectTransform;
    CanvasScaler? scaler;
    int sortingOrder;

    /// <summary>Canvases with a higher order draw later and are in front for the pointer; -32768..32767.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (value is < short.MinValue or > short.MaxValue)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas's sorting order must fit in -32768..32767.");
            if (value == sortingOrder) return;
            sortingOrder = value;
            World?.Renderers.MarkDirty();
        }
    }

    /// <summary>Whether its graphics can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The canvas at the top of this one's chain, which places it on screen.</summary>
    public Canvas Root => parentCanvas?.Root ?? this;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (parentCanvas is not null) return Root.ScaleFactor;
            scaler ??= GetComponent<CanvasScaler>();
            return scaler?.ScaleFactorFor(ScreenSize) ?? 1f;
        }
    }

    /// <summary>The screen in canvas units: a root canvas's rectangle.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    Vector2 ScreenSize => World?.Screen.Size ?? new Vector2(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>From world space (where the canvas's objects' transforms place them) to screen pixels.</summary>
    internal Matrix3x2 WorldToScreen()
    {
        var root = Root;
        var s = root.ScaleFactor;
        var corner = root.RectTransform.Rect.Min;
        return Planar.To2D(root.Transform.WorldToLocalMatrix)
            * Matrix3x2.CreateTranslation(-corner)
            * Matrix3x2.CreateScale(s, -s)
            * Matrix3x2.CreateTranslation(0, root.ScreenSize.Y);
    }

    /// <summary><see cref="WorldToScreen"/> as of this frame's submission.</summary>
    internal Matrix3x2 FrameWorldToScreen { get; private set; }

    internal void Submit(FrameList frame)
    {
        if (graphics.Count == 0) return;
        FrameWorldToScreen = WorldToScreen();
        foreach (var graphic in graphics) graphic.Submit(frame);
    }

    protected internal override void Awake() => RectTransform.canvas = this;

    protected internal override void OnEnable() => World!.Renderers.MarkDirty();

    protected internal override void OnDisable() => World!.Renderers.MarkDirty();
}
