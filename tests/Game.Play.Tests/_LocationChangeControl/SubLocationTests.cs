/*
 * Follows switches between the two rooms at chosen moments. A switch first covers the screen, then
 * swaps the rooms and uncovers, so tests sample the state partway through each phase and again at
 * the end. Times are built from the two phase lengths, with small margins to land clearly on one
 * side of a boundary.
 */
using _LocationChangeControl;

namespace Game.Play.Tests._LocationChangeControl;

public sealed class SubLocationTests
{
    /// <summary>
    /// In seconds; uncovering takes half as long, 0.775, so a whole switch lasts 2.325.
    /// </summary>
    const float Cover = 1.55f, Uncover = Cover * 0.5f;

    static (float, float, float) Framing(LocationChangeCameraFocusData data) => (data.cameraLocalPosition.X, data.cameraLocalPosition.Y, data.camOrthoSize);

    [Fact]
    public void An_entry_zooms_in_under_the_cover_and_opens_its_room_on_the_home_framing()
    {
        var play = new RoomsPlay();
        var z = play.CameraZ;

        play.Host.Tap("Location/Hall/Door");
        play.Host.RunFor(Cover * 0.5f);
        var halfway = (play.Camera, play.CoverShown, play.CoverAlpha, play.Rooms);
        // Lands 0.05 past the end of covering: the rooms are swapped and the camera is home, but
        // the switch is not yet counted as finished.
        play.Host.RunFor(Cover * 0.5f + 0.05f);
        var uncovering = (play.Camera, play.Rooms, play.Switches);
        play.Host.RunFor(Uncover);

        Assert.True(halfway.Camera.Size is < 5f and > 2f && halfway.Camera.X is > 0f and < 2.5f, $"half zoomed: {halfway.Camera}");
        Assert.True(halfway.CoverShown && halfway.CoverAlpha is > 0.3f and < 0.7f, $"half covered: {halfway.CoverAlpha}");
        Assert.Equal((true, false), halfway.Rooms);
        Assert.Equal(((0f, 0f, 5f), (false, true), 0), uncovering);
        Assert.Equal((0f, 0f, 5f), play.Camera);
        // The framing has a z of its own, yet only x, y and size may move the camera.
        Assert.Equal(z, play.CameraZ);
        Assert.Equal((false, 1), (play.CoverShown, play.Switches));
        // Clicks are filtered out, leaving the door's own sound followed by the common one.
        Assert.Equal(["drawer_slide", "swipe_whoosh"], play.Stage.Played.Where(s => s != "click"));
    }

    [Fact]
    public void An_exit_holds_the_camera_while_covered_then_goes_home_from_its_framing()
    {
        var play = new RoomsPlay();
        play.Host.Tap("Location/Hall/Door");
        play.Host.RunFor(Cover + Uncover + 0.1f);

        play.Host.Tap("Location/Cellar/Back");
        // Stops 0.1 short of full cover, where an entry would already be zoomed in but an exit
        // must still show the home framing.
        play.Host.RunFor(Cover - 0.1f);
        var covered = play.Camera;
        play.Host.RunFor(0.1f + Uncover * 0.5f);
        var goingHome = play.Camera;
        play.Host.RunFor(Uncover * 0.5f + 0.1f);

        Assert.Equal((0f, 0f, 5f), covered);
        // On its way from the exit's framing to the home one.
        var (backX, backY, backSize) = Framing(RoomsLocation.BackFraming);
        // Strict bounds on both sides prove that the camera jumped to the exit's framing under the
        // cover and is now easing back.
        Assert.True(goingHome.X is < 0f && goingHome.X > backX && goingHome.Y is > 0f && goingHome.Y < backY && goingHome.Size > backSize && goingHome.Size < 5f,
            $"going home: {goingHome}");
        Assert.Equal((0f, 0f, 5f), play.Camera);
        Assert.Equal(((true, false), false, 2), (play.Rooms, play.CoverShown, play.Switches));
    }

    [Fact]
    public void Switching_every_room_off_skips_a_clicker_with_no_room_of_its_own()
    {
        var play = new RoomsPlay();

        play.Location.change.EnableAllLocations(false);
        var off = play.Rooms;
        // Switching on applies to both rooms at once, unlike normal play, where one is open at a
        // time.
        play.Location.change.EnableAllLocations(true);

        Assert.Equal(((false, false), (true, true)), (off, play.Rooms));
        Assert.True(play.Location.Transform.Find("Hall/Skylight")!.SceneObject.ActiveSelf);
    }
}
