using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// A typed page gets the largest font size at which it fits its cloud, found on a hidden,
/// auto-sized copy of the text: typing into the visible text letter by letter would re-fit it
/// on every letter.
/// </summary>
static class PageFontSize
{
    public static void Fit(UIText text, UIText? sizer, string page)
    {
        if (sizer is null) return;
        // The language may have changed the font since the last page.
        sizer.FontMaterial = text.FontMaterial;
        sizer.Text = page;
        text.FontSize = sizer.LaidOutFontSize;
    }
}
