namespace Engine.Rendering;

/// <summary>
/// A span of sorting positions from a back one to a front one, both included: a position is
/// inside when its (layer, order in layer) lies between the two in draw order.
/// </summary>
public readonly record struct SortingRange
{
    readonly int back, front, layersVersion;

    SortingRange(string backLayer, int backOrder, string frontLayer, int frontOrder)
    {
        back = PositionOf(SortingLayers.IndexOf(backLayer), backOrder);
        front = PositionOf(SortingLayers.IndexOf(frontLayer), frontOrder);
        if (back > front) throw new ArgumentException("The back of a sorting range must not lie in front of its front.");
        BackLayerName = backLayer;
        BackOrder = backOrder;
        FrontLayerName = frontLayer;
        FrontOrder = frontOrder;
        layersVersion = SortingLayers.Version;
    }

    /// <summary>Layer names as in <see cref="SortingLayers"/>; orders in -32768..32767.</summary>
    public static SortingRange Between(string backLayer, int backOrder, string frontLayer, int frontOrder) =>
        new(backLayer, backOrder, frontLayer, frontOrder);

    /// <summary>Every order of one layer.</summary>
    public static SortingRange Layer(string layer) => Between(layer, short.MinValue, layer, short.MaxValue);

    public string BackLayerName { get; }

    public int BackOrder { get; }

    public string FrontLayerName { get; }

    public int FrontOrder { get; }

    /// <summary>Layer and order packed so that comparing positions compares draw order (worked out again if the layers were defined since).</summary>
    internal int BackPosition => layersVersion == SortingLayers.Version ? back : PositionOf(SortingLayers.IndexOf(BackLayerName), BackOrder);

    internal int FrontPosition => layersVersion == SortingLayers.Version ? front : PositionOf(SortingLayers.IndexOf(FrontLayerName), FrontOrder);

    public bool Contains(int sortingLayerIndex, int sortingOrder)
    {
        var position = PositionOf(sortingLayerIndex, sortingOrder);
        return position >= BackPosition && position <= FrontPosition;
    }

    internal static int PositionOf(int sortingLayerIndex, int sortingOrder)
    {
        if (sortingOrder is < short.MinValue or > short.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(sortingOrder), sortingOrder, "The order in layer must fit in -32768..32767.");
        return (sortingLayerIndex << 16) | (sortingOrder - short.MinValue);
    }

    public override string ToString() => $"{BackLayerName} {BackOrder} .. {FrontLayerName} {FrontOrder}";
}
