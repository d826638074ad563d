using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;

namespace _utils._DebugTools;

/// <summary>
/// A graph for shader test scenes: a window of 15 random prices slides along 100 of them every
/// 2 s, and the sprite's material gets the window as "points[0]" to "points[14]" and the place of
/// its highest price as "maxInd".
/// </summary>
public sealed class GraphTest : Behaviour
{
    const int WindowSize = 15, PriceCount = 100;
    const string MaxIndexId = "maxInd";
    static readonly string[] PointIds = [.. Enumerable.Range(0, WindowSize).Select(k => $"points[{k}]")];
    static readonly WaitForSeconds Step = new(2f);

    public SpriteRenderer sr = null!;
    public List<float> totalPrices = [];
    public List<float> curPrice = [];

    protected override void Start() => StartCoroutine(Sliding());

    IEnumerator Sliding()
    {
        var material = sr.Material;
        var start = 0;
        totalPrices = [.. Enumerable.Range(0, PriceCount).Select(_ => Random.Shared.NextSingle())];
        curPrice = [];
        updateCurrentPrices(start, WindowSize);
        while (true)
        {
            yield return Step;
            if (start + WindowSize >= PriceCount) start = 0;
            var maxInd = updateCurrentPrices(start, WindowSize);
            for (var k = 0; k < WindowSize; k++) material.SetFloat(PointIds[k], curPrice[k]);
            material.SetFloat(MaxIndexId, maxInd);
            start++;
        }
    }

    /// <summary>Copies <paramref name="count"/> prices from <paramref name="index"/> into the window.</summary>
    /// <returns>Where in the window the first strictly greatest price above 0 is; 0 when none is above 0.</returns>
    public int updateCurrentPrices(int index, int count)
    {
        if (curPrice.Count == 0) curPrice.AddRange(Enumerable.Repeat(0f, count));
        var maxIndex = 0;
        var max = 0f;
        for (var k = 0; k < count; k++)
        {
            var price = totalPrices[index + k];
            curPrice[k] = price;
            if (price > max)
            {
                max = price;
                maxIndex = k;
            }
        }
        return maxIndex;
    }
}
