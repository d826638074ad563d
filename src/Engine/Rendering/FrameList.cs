namespace Engine.Rendering;

/// <summary>
/// The draw items and sprite masks of one frame. After <see cref="Sort"/> the indexer reads the
/// items in draw order: by sorting layer, then order in layer, then submission order, with every
/// screen-space item after every world item; and every mask knows the run of draw positions its
/// sorting range covers (world items only). The arrays are kept between frames, so a steady frame
/// allocates nothing.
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
    DrawMask[] masks = new DrawMask[8];
    int maskCount;
    int previousMaskCount;

    public int Count => count;

    public int MaskCount => maskCount;

    /// <summary>After sorting, the draw position of the first screen-space item: the world's items come before it.</summary>
    public int ScreenSpaceStart
    {
        get
        {
            int low = 0, high = count;
            while (low < high)
            {
                var middle = (low + high) >>> 1;
                if ((keys[middle] & ScreenSpaceBit) == 0) low = middle + 1;
                else high = middle;
            }
            return low;
        }
    }

    /// <summary>The item at a draw position (submission position before sorting).</summary>
    public ref readonly DrawItem this[int drawIndex]
    {
        get
        {
            if ((uint)drawIndex >= (uint)count) throw new ArgumentOutOfRangeException(nameof(drawIndex));
            return ref items[(int)(keys[drawIndex] & IndexMask)];
        }
    }

    /// <summary>A mask of this frame, in submission order; its draw run is valid after sorting.</summary>
    public ref readonly DrawMask GetMask(int index)
    {
        if ((uint)index >= (uint)maskCount) throw new ArgumentOutOfRangeException(nameof(index));
        return ref masks[index];
    }

    public void AddMask(in DrawMask mask)
    {
        if (maskCount == masks.Length) Array.Resize(ref masks, maskCount * 2);
        masks[maskCount++] = mask;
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

    /// <summary>Puts the items in draw order and finds the draw run of every mask.</summary>
    public void Sort()
    {
        // Items past this frame's end only held last frame's references; let them go.
        if (previousCount > count) Array.Clear(items, count, previousCount - count);
        previousCount = count;
        if (previousMaskCount > maskCount) Array.Clear(masks, maskCount, previousMaskCount - maskCount);
        previousMaskCount = maskCount;
        SortKeys();
        // Sorted keys keep the positions of a sorting range together, so its run is found by two searches.
        for (var i = 0; i < maskCount; i++)
        {
            ref var mask = ref masks[i];
            if (mask.Range is { } range)
            {
                mask.FirstDrawIndex = FirstAtOrAfter(range.BackPosition);
                mask.EndDrawIndex = FirstAtOrAfter(range.FrontPosition + 1);
            }
            else
            {
                mask.FirstDrawIndex = 0;
                mask.EndDrawIndex = count;
            }
        }
    }

    public void Clear()
    {
        count = 0;
        maskCount = 0;
    }

    /// <summary>
    /// Keys arrive in submission order, so a stable sort on layer and order alone completes it: one
    /// counting pass per byte of those, skipping a byte every key shares (usually most of them).
    /// </summary>
    void SortKeys()
    {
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

    /// <summary>The first draw position whose sorting position (layer and order) is at least <paramref name="position"/>.</summary>
    int FirstAtOrAfter(long position)
    {
        int low = 0, high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if ((long)(keys[middle] >> OrderShift) < position) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}
