using _UI;
using Engine.Hosting;
using Engine;
using Engine.UI;

namespace Game.App.Tests._UI;

public sealed class MinMaxSizeForRectTrTests
{
    // The canvas is 1080 high, so its width is 1080 times the screen's aspect.
    [Theory]
    [InlineData(2400, 1080, 2000f)] // wider than the greatest width: exactly that
    [InlineData(1440, 1080, 1440f)] // between: spans its parent
    [InlineData(1080, 1080, 1200f)] // narrower than the least width: that
    public void The_panel_keeps_its_width_between_the_limits_and_follows_a_resize(int screenWidth, int screenHeight, float expected)
    {
        var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var panel = new SceneObject("Panel", canvas.Transform);
        var rect = panel.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (new(0.5f, 0), new(0.5f, 1), new(500, 0));
        var limits = panel.AddComponent<MinMaxSizeForRectTr>();
        (limits.canvas, limits.maxWidth, limits.minWidth) = (canvas.GetComponent<RectTransform>()!, 2000, 1200);
        host.World.Add(canvas);

        host.World.Screen.Resize(1920, 1080);
        host.RunFrames(2);
        Assert.Equal(1920f, rect.Size.X, 0.5f);

        host.World.Screen.Resize(screenWidth, screenHeight);
        host.RunFrames(2);
        Assert.Equal(expected, rect.Size.X, 0.5f);
    }
}
