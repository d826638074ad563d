using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The size in world units of each sprite key's art, recorded by the backend as the art loads.
/// A sprite with no size of its own takes its size from here.
/// </summary>
public sealed class SpriteSizes
{
    /// <summary>
    /// Art is drawn for a 1080 px high screen that shows ten world units (camera size 5), so an
    /// art file's pixels become world units at 108 to the unit.
    /// </summary>
    public const float ArtPixelsPerUnit = 108f;

    readonly Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal);

    public int Count => sizes.Count;

    /// <summary>Records a key's art by its own size in pixels (an SVG's width and height).</summary>
    public void SetArtSize(string key, Vector2 artPixels)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!(artPixels.X > 0 && artPixels.Y > 0 && float.IsFinite(artPixels.X) && float.IsFinite(artPixels.Y)))
            throw new ArgumentOutOfRangeException(nameof(artPixels), artPixels, "Art has a positive, finite size.");
        sizes[key] = artPixels / ArtPixelsPerUnit;
    }

    public bool TryGetSize(string key, out Vector2 size) => sizes.TryGetValue(key, out size);
}
