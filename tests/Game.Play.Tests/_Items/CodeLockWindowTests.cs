using System.Numerics;
using Engine;
using Engine.Hosting;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Play.Tests._Items;

// The lock table played in a real window at 1280 x 720 with mouse taps and swipes, its pictures saved for a person to look at.
[Collection(WindowCollection.Name)]
public sealed class CodeLockWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_safe_and_the_counter_lock_are_solved_with_the_mouse_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var window = Open(world, cache.Path);
        var play = new LockPlay(world, window.RunFrame);
        var unlocked = 0;
        var matched = 0;
        play.Location.safe.OnSafeUnlocked.AddListener(() => unlocked++);
        play.Location.counter.OnCodeMatched.AddListener(() => matched++);
        Capture(window, output, "locks-start.png", 0.5f);

        for (var i = 0; i < LockTableLocation.Password.Length; i++) play.TapUntil(i, LockTableLocation.Password[i]);
        // Up takes the first wheel from 0 to 9; down twice brings the second to 2, pictured mid-turn.
        play.Swipe(0, Vector2.UnitY);
        play.Swipe(1, -Vector2.UnitY);
        play.Host.Swipe(LockTableLocation.Wheel(1) + "/Swipe", -Vector2.UnitY, 0.6f);
        var turning = Capture(window, output, "locks-turning.png", 0f);
        var wheel = world.Find(LockTableLocation.Wheel(1))!.Transform.Position;
        var belowPlate = play.Host.ScreenPointOf(PointerTarget.WorldPoint(wheel.X, wheel.Y - 0.55f));
        play.Host.RunUntil(() => matched > 0);
        Capture(window, output, "locks-solved.png", 0.3f);

        Assert.Equal(1, unlocked);
        Assert.Equal(1, matched);
        // Mid-turn the digit crosses the plate's lower edge, and the mask cuts it off there.
        Assert.Equal(0, LightPixels(turning, (int)belowPlate.X - 20, (int)belowPlate.Y - 4, (int)belowPlate.X + 20, (int)belowPlate.Y + 12));
    }

    static int LightPixels(Engine.Rendering.RgbaImage image, int left, int top, int right, int bottom)
    {
        var light = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var rgba = image.GetPixel(x, y);
                if ((rgba >> 24 & 0xFF) > 200 && (rgba >> 16 & 0xFF) > 200 && (rgba >> 8 & 0xFF) > 200) light++;
            }
        return light;
    }
}
