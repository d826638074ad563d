using System.Numerics;
using _Items;
using Engine;
using Engine.Text;

namespace Game.Play.Tests._Items;

/// <summary>The lock table location, with the shipped fonts, initialized as the game flow does.</summary>
sealed class LockPlay(World? world = null, Action? runFrame = null)
    : TablePlay<LockTableLocation>(world, runFrame, provider => LockTableLocation.Build(provider, ShippedFonts()))
{
    static FontLibrary ShippedFonts() => FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();

    public ItemSafeNumBtn Button(int i) => Location.safe.btns[i];

    public CounterSlot Wheel(int i) => Location.counter.slots[i].Slot;

    /// <summary>Taps the button until it shows <paramref name="digit"/>, and says how many taps that took.</summary>
    public int TapUntil(int i, int digit)
    {
        var taps = 0;
        while (Button(i).CurrentNumber != digit && taps++ < 20) Host.Tap(LockTableLocation.Button(i));
        return taps;
    }

    /// <summary>A real swipe over the wheel, then time for its scroll to finish.</summary>
    public void Swipe(int wheel, Vector2 direction)
    {
        Host.Swipe(LockTableLocation.Wheel(wheel) + "/Swipe", direction, 0.6f);
        Host.RunFor(Location.counter.scrollSpeed * 2 + 0.1f);
    }
}
