using System.Numerics;
using Engine;
using Engine.UI;

namespace _UI._Map;

/// <summary>Sizes a map picture to the screen height left between the menu's top panel and the part of the bottom panel that covers it.</summary>
public class MapResizer : Behaviour
{
    public RectTransform canvasTr = null!;

    /// <summary>The share of the bottom panel's height that hides the picture.</summary>
    public float bottomVisibleH = 0.77f;

    public Image image = null!;
    public RectTransform tr = null!;

    public void init()
    {
        tr = GetComponent<RectTransform>()!;
        image = GetComponent<Image>()!;
    }

    public void resize(RectTransform bottomPanel, RectTransform topPanel)
    {
        var height = canvasTr.Size.Y - topPanel.Size.Y - bottomVisibleH * bottomPanel.Size.Y;
        var picture = image.Sprite?.Size ?? Vector2.One;
        tr.SizeDelta = new Vector2(height * picture.X / picture.Y, height);
        tr.AnchoredPosition = Vector2.Zero;
    }
}
