namespace Engine.Rendering;

/// <summary>
/// A span of sorting positions from a back one to a front one, both included: a position is
/// inside when its (layer, order in layer) lies between the two in draw order.
/// </summary>
public readonly record struct SortingRange
{
    SortingRange(int back, int front)
    {
        if (back > front) throw new ArgumentException("The back of a sorting range must not lie in front of its front.");
        BackPosition = back;
        FrontPosition = front;
    }

    /// <summary>Layer names as in <see cref="SortingLayers"/>; orders in -32768..32767.</summary>
    public static SortingRange Between(string backLayer, int backOrder, string frontLayer, int frontOrder) =>
        new(PositionOf(SortingLayers.IndexOf(backLayer), backOrder), PositionOf(SortingLayers.IndexOf(frontLayer), frontOrder));

    /// <summary>Every order of one layer.</summary>
    public static SortingRange Layer(string layer) => Between(layer, short.MinValue, layer, short.MaxValue);

    public string BackLayerName => SortingLayers.NameOf(BackPosition >> 16);

    public int BackOrder => (BackPosition & 0xFFFF) + short.MinValue;

    public string FrontLayerName => SortingLayers.NameOf(FrontPosition >> 16);

    public int FrontOrder => (FrontPosition & 0xFFFF) + short.MinValue;

    /// <summary>Layer and order packed so that comparing positions compares draw order.</summary>
    internal int BackPosition { get; }

    internal int FrontPosition { get; }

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
