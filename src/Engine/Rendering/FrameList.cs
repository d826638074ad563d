namespace Engine.Rendering;

/// <summary>
/// The draw items of one frame. After <see cref="Sort"/> the indexer reads them in draw order:
/// by sorting layer, then order in layer, then submission order. The arrays are kept between
/// frames, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameList
{
    // A key packs layer (8 bits), order in layer offset to unsigned (16 bits) and submission index
    // (40 bits): sorting plain integers is fast, allocation-free, and stable by construction.
    const int OrderShift = 40;
    const int LayerShift = 56;
    const ulong IndexMask = (1UL << OrderShift) - 1;

    DrawItem[] items = new DrawItem[256];
    ulong[] keys = new ulong[256];
    int count;

    public int Count => count;

    /// <summary>The item at a draw position (submission position before sorting).</summary>
    public ref readonly DrawItem this[int drawIndex]
    {
        get
        {
            if ((uint)drawIndex >= (uint)count) throw new ArgumentOutOfRangeException(nameof(drawIndex));
            return ref items[(int)(keys[drawIndex] & IndexMask)];
        }
    }

    public void Add(in DrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        var layer = (ulong)(uint)item.SortingLayerIndex;
        var order = (ulong)(uint)(item.SortingOrder - short.MinValue);
        keys[count] = (layer << LayerShift) | (order << OrderShift) | (uint)count;
        items[count++] = item;
    }

    public void Sort() => Array.Sort(keys, 0, count);

    public void Clear()
    {
        // Drop references so destroyed renderers and sprites can be collected.
        Array.Clear(items, 0, count);
        count = 0;
    }
}
