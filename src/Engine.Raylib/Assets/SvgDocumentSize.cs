/*
 * Finds an SVG's size by parsing no further than its root element. Read tries width and height
 * first, then the viewBox, and both routes take their numbers through Pixels, so a returned size
 * is finite and above zero. The helpers answer null for an unusable value; Read turns a final
 * failure into InvalidDataException.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Engine.Raylib.Assets;

/// <summary>
/// The size an SVG document declares for itself: its width and height in pixels, or its viewBox
/// where those are missing. Only the root element is read.
/// </summary>
static class SvgDocumentSize
{
    /// <summary>
    /// A document with a DOCTYPE raises XmlException under these settings, which Read reports as
    /// InvalidDataException.
    /// </summary>
    static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <exception cref="InvalidDataException">The bytes are no SVG document, or it declares no size.</exception>
    public static Vector2 Read(byte[] svg)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), Settings);
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw new InvalidDataException($"Not an SVG document: its root is <{reader.LocalName}>.");
            // Both must be usable: width="100%" with height="50" falls through to the viewBox.
            if (Pixels(reader.GetAttribute("width")) is { } width && Pixels(reader.GetAttribute("height")) is { } height)
                return new Vector2(width, height);
            if (ViewBoxSize(reader.GetAttribute("viewBox")) is { } box)
                return box;
            throw new InvalidDataException("The SVG document declares no size (a width and height or a viewBox).");
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"Not a readable SVG document: {e.Message}", e);
        }
    }

    /// <summary>
    /// Takes bare numbers or px: "24px" gives 24, while "2em" and "100%" give null.
    /// </summary>
    static float? Pixels(string? length)
    {
        if (length is null) return null;
        var number = length.Trim();
        if (number.EndsWith("px", StringComparison.Ordinal)) number = number[..^2];
        // An overflowing number such as "1e99" parses as infinity, hence the finite check.
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && float.IsFinite(value)
            ? value
            : null;
    }

    static Vector2? ViewBoxSize(string? viewBox)
    {
        var parts = viewBox?.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        // Also catches a null viewBox; "0 0 24,48" passes and yields 24 x 48.
        if (parts is not { Length: 4 }) return null;
        return Pixels(parts[2]) is { } width && Pixels(parts[3]) is { } height ? new Vector2(width, height) : null;
    }
}
