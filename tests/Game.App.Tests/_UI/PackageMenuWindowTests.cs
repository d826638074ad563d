using System.Globalization;
using Game.App.Tests.Support;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._UI;

// The pack menu in a real window at 1280 x 720, dragged with the X server's own mouse through
// xdotool, and saved for a person to look at: with part 2 locked, as it opens once part 1 is done, after a drag to part 2, after the drag
// back, and after auto-scrolling has moved it on by itself.
[Collection(WindowCollection.Name)]
public sealed class PackageMenuWindowTests(ITestOutputHelper output)
{
    const int Width = 1280, Height = 720;

    [SkippableFact]
    public void The_pack_menu_follows_real_mouse_drags_snaps_to_a_card_and_moves_on_by_itself()
    {
        Skip.IfNot(Xdotool.IsInstalled, "Needs X and xdotool to drag.");
        using var cache = new TempFolder();
        var world = new World();
        using var stage = new MapMenuStage(world: world);
        using var host = Open(world, cache.Path, Width, Height);
        // The cards' own pictures, as the shipped settings name them.
        foreach (var part in stage.Config.partsInfo)
        {
            part.packIcon = new Sprite($"menu/pack_{part.partType.ToString().ToLowerInvariant()}");
            part.lockedIcon = new Sprite($"menu/pack_{part.partType.ToString().ToLowerInvariant()}_locked");
        }
        var carousel = stage.Packs.carouselView;
        carousel._autoScrollingIntervalSec = 60f;
        stage.Packs.Show();
        var locked = Capture(host, output, "pack-menu-part-2-locked.png", 3f);
        stage.Complete(stage.Config.GetPartInfo(GamePartType.Part_1)!.endLocation);
        stage.Packs.Hide();
        stage.Packs.Show();
        var opened = Capture(host, output, "pack-menu.png", 1f);
        var window = Xdotool.WindowOfThisProcess().ToString(CultureInfo.InvariantCulture);

        Drag(host, window, -1);
        var toPart2 = (carousel.ActiveCellIndex, carousel.IsDragging);
        var dragged = Keep(host.RunFrameAndCapture(), output, "pack-menu-dragged.png");
        Drag(host, window, +1);
        var back = (carousel.ActiveCellIndex, carousel.IsDragging);

        carousel._autoScrollingIntervalSec = 1f;
        carousel.StartAutoScrolling();
        RunUntil(host, () => carousel.ActiveCellIndex == 1 && !carousel.IsScrolling && carousel._scroller.Position == 1f, 10f);
        var auto = Capture(host, output, "pack-menu-auto-scrolled.png", 0.5f);

        Assert.Equal((1, false), toPart2);
        Assert.Equal((0, false), back);
        Assert.Equal(1, carousel.ActiveCellIndex);
        Assert.True(Colours(locked) > 300, "The pack menu is missing while part 2 is locked");
        Assert.True(Colours(opened) > 300, "The pack menu is missing");
        Assert.True(Colours(dragged) > 300, "The pack menu is missing after the drag");
        Assert.True(Colours(auto) > 300, "The pack menu is missing after auto-scrolling");
    }

    /// <summary>Presses in the middle, moves a third of the window in <paramref name="direction"/> over several frames, and lets go; then lets the snap finish.</summary>
    static void Drag(RaylibHost host, string window, int direction)
    {
        Xdotool.Run("windowraise", window);
        Xdotool.Run("mousemove", "--window", window, $"{Width / 2}", $"{Height / 2}");
        RunFor(host, 0.2f);
        Xdotool.Run("mousedown", "1");
        RunFor(host, 0.1f);
        for (var step = 1; step <= 12; step++)
        {
            Xdotool.Run("mousemove", "--window", window, $"{Width / 2 + direction * step * 36}", $"{Height / 2}");
            host.RunFrame();
            host.RunFrame();
        }
        Xdotool.Run("mouseup", "1");
        RunFor(host, 1f);
    }

    static void RunUntil(RaylibHost host, Func<bool> condition, float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds) host.RunFrame();
    }
}
