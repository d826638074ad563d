namespace Engine.Rendering;

/// <summary>
/// Something drawn: while enabled and active it submits draw items to the frame list once per
/// frame. Items are sorted by sorting layer, then order in layer, then submission order, which is
/// hierarchy pre-order. Each kind of drawing is its own subclass.
/// </summary>
public abstract class Renderer : Behaviour
{
    string sortingLayerName = SortingLayers.Default;
    int sortingLayerIndex = SortingLayers.DefaultIndex;
    int layersVersion = SortingLayers.Version;
    int sortingOrder;

    /// <summary>One of <see cref="SortingLayers"/>; an unknown name throws.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerIndex = SortingLayers.IndexOf(value);
            sortingLayerName = value;
            layersVersion = SortingLayers.Version;
        }
    }

    public int SortingLayerIndex => layersVersion == SortingLayers.Version ? sortingLayerIndex : LookUpLayerAgain();

    /// <summary>Order in layer, from -32768 to 32767; higher draws later.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value is >= short.MinValue and <= short.MaxValue
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The order in layer must fit in -32768..32767.");
    }

    /// <summary>Tint multiplied into what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>This renderer's own material: its parameters change nothing else.</summary>
    public Material Material { get; } = new();

    /// <summary>Whether and how the sprite masks of its sorting position clip it.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>What this renderer covers, in world units.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Adds this frame's draw items; called only while enabled and active.</summary>
    protected internal abstract void Submit(FrameList frame);

    protected internal sealed override void OnEnable() => World!.Renderers.MarkDirty();

    // Made before the game defined its layers: the name stays, its place among them is new.
    int LookUpLayerAgain()
    {
        sortingLayerIndex = SortingLayers.IndexOf(sortingLayerName);
        layersVersion = SortingLayers.Version;
        return sortingLayerIndex;
    }

    protected internal sealed override void OnDisable() => World!.Renderers.MarkDirty();
}
