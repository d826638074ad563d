using System.Numerics;
using Engine.Physics2D;
using Engine.Raylib.Tests.Hosting;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Input;

// Clicks from the X server itself, through xdotool: its click sends the press and the release at
// once, so both arrive between two frames, as a quick tap on a touchpad does.
[Collection(WindowCollection.Name)]
public sealed class QuickClickWindowTests
{
    sealed class PointerLog : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected override void OnPointerDown() => Calls.Add("down");

        protected override void OnPointerUp() => Calls.Add("up");
    }

    // Other test processes open their windows on the same X screen, and a new window maps on top
    // of ours; a click that lands on one of those is tried again, with our window raised first.
    const int Attempts = 3;

    [SkippableFact]
    public void Clicks_shorter_than_a_frame_reach_the_object_under_the_pointer_as_a_press_and_a_release_each()
    {
        Skip.IfNot(Xdotool.IsInstalled, "Needs X and xdotool to click.");
        using var window = TestWindow.Open();
        var target = window.World.Add(new SceneObject("Target"));
        target.AddComponent(new BoxCollider2D { Size = new Vector2(4, 4) });
        var log = target.AddComponent<PointerLog>();
        window.Host.RunFrames(3);
        var ours = Xdotool.WindowOfThisProcess().ToString(System.Globalization.CultureInfo.InvariantCulture);

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            log.Calls.Clear();
            Xdotool.Run("windowraise", ours);
            var corner = GetWindowPosition();
            Xdotool.Run("mousemove", $"{corner.X + 600}", $"{corner.Y + 330}"); // near the world's origin
            window.Host.RunFrames(3);

            Xdotool.Run("click", "1");
            window.Host.RunFrames(3);
            Xdotool.Run("click", "--repeat", "2", "--delay", "1", "1"); // two more within one frame
            window.Host.RunFrames(3);
            if (log.Calls.Count == 6) break;
        }

        Assert.Equal(["down", "up", "down", "up", "down", "up"], log.Calls);
    }
}
