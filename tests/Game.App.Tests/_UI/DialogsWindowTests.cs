using Game.App.Tests.Support;
using Engine;
using Engine.Rendering;
using _UI;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._UI;

// The dialogs drawn in a real window over a plain background, saved for a person to look at:
// the error dialog hanging on its wires, the info pop-up with Dask, and the no-connection strip.
[Collection(WindowCollection.Name)]
public sealed class DialogsWindowTests(ITestOutputHelper output)
{
    static readonly Color Background = new(0.55f, 0.7f, 0.8f);

    [SkippableFact]
    public void The_error_dialog_the_info_pop_up_and_the_no_connection_strip_draw_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var screen = new DialogScreen(world);
        world.Cameras.Main!.BackgroundColor = Background;
        using var host = Open(world, cache.Path);

        DialogsManager.ShowErrorDialog("The location could not be loaded. Please check your connection and try again.", null);
        var error = Capture(host, output, "dialog-error.png", 2.5f);
        screen.Find<ErrorInfoDialog>(DialogsManager.ERROR_DIALOG_KEY)!.Hide();
        Capture(host, output, "dialog-error-gone.png", 1.2f);

        DialogsManager.ShowInfoPanel("Tap the coffee robot to brew a drink.", true, null);
        var info = Capture(host, output, "dialog-info-popup.png", 1.5f);
        DialogsManager.HideInfoPanel();

        DialogsManager.ShowNoConnectionPopup(null);
        var strip = Capture(host, output, "dialog-no-connection.png", 1.2f);

        // Panel in the middle, the screen around it darkened; the pop-up at the top; the strip low down.
        Assert.True(Drawn(error, Background, 440, 300, 840, 420) > 30000, "The error panel is not in the middle");
        Assert.True(Darker(error, 40, 600), "The screen around the dialog is not darkened");
        Assert.True(Drawn(info, Background, 400, 30, 880, 120) > 20000, "The info pop-up is not at the top");
        Assert.True(Drawn(strip, Background, 400, 430, 880, 510) > 20000, "The no-connection strip is not low on the screen");
    }

    static uint BackgroundPixel => (uint)(Background.R * 255 + 0.5f) << 24 | (uint)(Background.G * 255 + 0.5f) << 16 | (uint)(Background.B * 255 + 0.5f) << 8;

    static bool Darker(RgbaImage image, int x, int y) => ((image.GetPixel(x, y) >> 8) & 0xFF) < 0.5f * (BackgroundPixel >> 8 & 0xFF);
}
