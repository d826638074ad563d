namespace Engine.Rendering;

/// <summary>
/// The draw items of one frame. After <see cref="Sort"/> the indexer reads them in draw order:
/// by sorting layer, then order in layer, then submission order, with every screen-space item
/// after every world item. The arrays are kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameList
{
    // A key packs the screen-space flag (1 bit), layer (7 bits), order in layer offset to unsigned
    // (16 bits) and submission index (40 bits), so sorting keys sorts items, and equal layer and
    // order keep submission order.
    const int OrderShift = 40;
    const int LayerShift = 56;
    const ulong ScreenSpaceBit = 1UL << 63;
    const ulong IndexMask = (1UL << OrderShift) - 1;

    DrawItem[] items = new DrawItem[256];
    ulong[] keys = new ulong[256];
    ulong[] scratch = new ulong[256];
    readonly int[] digitCounts = new int[256];
    int count;
    int previousCount;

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
            scratch = new ulong[count * 2];
        }
        var layer = (ulong)(uint)item.SortingLayerIndex;
        var order = (ulong)(uint)(item.SortingOrder - short.MinValue);
        var space = item.ScreenSpace ? ScreenSpaceBit : 0;
        keys[count] = space | (layer << LayerShift) | (order << OrderShift) | (uint)count;
        items[count++] = item;
    }

    /// <summary>
    /// Keys arrive in submission order, so a stable sort on layer and order alone completes it: one
    /// counting pass per byte of those, skipping a byte every key shares (usually most of them).
    /// </summary>
    public void Sort()
    {
        // Items past this frame's end only held last frame's references; let them go.
        if (previousCount > count) Array.Clear(items, count, previousCount - count);
        previousCount = count;
        if (count < 2) return;
        for (var shift = OrderShift; shift < 64; shift += 8)
        {
            Array.Clear(digitCounts);
            for (var i = 0; i < count; i++) digitCounts[(int)(keys[i] >> shift) & 0xFF]++;
            if (digitCounts[(int)(keys[0] >> shift) & 0xFF] == count) continue;
            var start = 0;
            for (var digit = 0; digit < 256; digit++)
            {
                var n = digitCounts[digit];
                digitCounts[digit] = start;
                start += n;
            }
            for (var i = 0; i < count; i++)
            {
                var key = keys[i];
                scratch[digitCounts[(int)(key >> shift) & 0xFF]++] = key;
            }
            (keys, scratch) = (scratch, keys);
        }
    }

    public void Clear() => count = 0;
}
