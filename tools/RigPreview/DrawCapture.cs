using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Engine;
using Engine.Rendering;

namespace RigPreview;

/// <summary>One quad of a captured frame: its art, the quad in local units, local-to-world, tint.</summary>
readonly record struct CapturedDraw(string Key, Rect LocalRect, Matrix3x2 Transform, Color Color);

/// <summary>A backend that keeps the frame's sprite quads.</summary>
sealed class DrawCapture : IRenderBackend
{
    readonly List<CapturedDraw> draws = [];

    public IReadOnlyList<CapturedDraw> Draws => draws;

    public void Render(FrameList frame, Camera? camera)
    {
        draws.Clear();
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            if (item.Kind != DrawKind.Sprite || item.Sprite is not { } sprite) continue;
            draws.Add(new CapturedDraw(sprite.Key, item.LocalRect, item.Transform, item.Color));
        }
    }

    /// <summary>Records every SVG's own size, as the window's art loader does when it loads the art.</summary>
    public static void RecordArtSizes(string artRoot, SpriteSizes sizes)
    {
        foreach (var path in Directory.EnumerateFiles(artRoot, "*.svg", SearchOption.AllDirectories))
            sizes.SetArtSize(Path.ChangeExtension(Path.GetRelativePath(artRoot, path), null).Replace('\\', '/'), SvgSize(path));
    }

    /// <summary>The width and height an SVG declares, in 1080p pixels.</summary>
    public static Vector2 SvgSize(string svgPath)
    {
        var root = XDocument.Load(svgPath).Root ?? throw new InvalidDataException($"{svgPath} is empty.");
        return new Vector2(Number(root, "width", svgPath), Number(root, "height", svgPath));
    }

    static float Number(XElement root, string attribute, string path) =>
        float.TryParse((string?)root.Attribute(attribute), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new InvalidDataException($"{path} has no {attribute} in pixels.");
}
