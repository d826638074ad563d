using System.Numerics;
using Engine.Templates;

namespace Engine.Text;

/// <summary>Scene-builder steps for texts in the world.</summary>
public static class TextSteps
{
    /// <summary>A world text in a box of <paramref name="boxSize"/> text units (art pixels, 108 to the world unit) centred on the object.</summary>
    public static ObjectBuilder WorldText(this ObjectBuilder o, string text, string fontMaterial, Vector2 boxSize, float fontSize = 36f,
        string sortingLayer = Rendering.SortingLayers.Default, int sortingOrder = 0, Color? color = null)
    {
        o.Object.AddComponent(new WorldText
        {
            Text = text,
            FontMaterial = new FontMaterial(fontMaterial),
            BoxSize = boxSize,
            FontSize = fontSize,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            SortingLayerName = sortingLayer,
            SortingOrder = sortingOrder,
            Color = color ?? Color.White,
        });
        return o;
    }
}
