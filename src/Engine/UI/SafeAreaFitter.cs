using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Fits its rectangle to the screen's safe area (see <c>Screen.SafeArea</c>), so what is inside
/// stays clear of notches and system bars. It belongs directly under a canvas.
/// </summary>
public sealed class SafeAreaFitter : Behaviour
{
    Rect fittedTo;
    Vector2 fittedScreen;

    protected internal override void Start() => Fit();

    protected internal override void Update() => Fit();

    void Fit()
    {
        var screen = World!.Screen;
        var area = screen.SafeArea;
        if (area == fittedTo && screen.Size == fittedScreen) return;
        (fittedTo, fittedScreen) = (area, screen.Size);
        var rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        // Screen space runs down from the top; anchors run up from the bottom.
        rect.AnchorMin = new Vector2(area.X / screen.Width, 1 - (area.Y + area.Height) / screen.Height);
        rect.AnchorMax = new Vector2((area.X + area.Width) / screen.Width, 1 - area.Y / screen.Height);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
