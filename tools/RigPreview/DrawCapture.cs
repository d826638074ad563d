using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Engine;
using Engine.Rendering;

namespace RigPreview;

/// <summary>One quad of a captured frame: its art, the quad in local units, local-to-world, tint.</summary>
readonly record struct CapturedDraw(string Key, Rect LocalRect, Matrix3x2 Transform, Color Color);

/// <summary>
/// A backend that keeps the frame's quads. It also gives every sprite it meets the size of its
/// art (100 px of art per world unit), which the game's asset loading does for the window.
/// </summary>
sealed class DrawCapture(string artRoot) : IRenderBackend
{
    public const float ArtPixelsPerUnit = 100f;

    readonly List<CapturedDraw> draws = [];
    readonly HashSet<Sprite> sized = [];

    public IReadOnlyList<CapturedDraw> Draws => draws;

    /// <summary>The last frame met art whose size was not known yet, so its quads are wrong: draw it again.</summary>
    public bool SizedNewArt { get; private set; }

    public void Render(FrameList frame, Camera? camera)
    {
        draws.Clear();
        SizedNewArt = false;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            if (sized.Add(item.Sprite))
            {
                item.Sprite.Size = ArtSize(item.Sprite.Key) / ArtPixelsPerUnit;
                SizedNewArt = true;
            }
            draws.Add(new CapturedDraw(item.Sprite.Key, item.LocalRect, item.Transform, item.Color));
        }
    }

    /// <summary>The width and height an SVG declares, in 1080p pixels.</summary>
    public static Vector2 SvgSize(string svgPath)
    {
        var root = XDocument.Load(svgPath).Root ?? throw new InvalidDataException($"{svgPath} is empty.");
        return new Vector2(Number(root, "width", svgPath), Number(root, "height", svgPath));
    }

    Vector2 ArtSize(string key)
    {
        var path = Path.Combine(artRoot, key + ".svg");
        if (!File.Exists(path)) throw new FileNotFoundException($"The rig names art '{key}', but {path} does not exist.");
        return SvgSize(path);
    }

    static float Number(XElement root, string attribute, string path) =>
        float.TryParse((string?)root.Attribute(attribute), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new InvalidDataException($"{path} has no {attribute} in pixels.");
}
