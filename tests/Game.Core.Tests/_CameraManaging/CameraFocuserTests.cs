/*
 * Checks how the camera focuser moves and resizes the camera, and how its two forms report the
 * end: one takes a callback, the other is a routine to wait for. Each test builds a CameraStage,
 * starts a focus and steps the host by exact frame counts, so an end one frame early or late
 * fails. The camera starts at (0, 0, -10) with size 5 and the stage's usual target is at (4, 2).
 * Routines.Ended counts the waiting routines that have finished.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Tweening;

namespace Game.Core.Tests._CameraManaging;

public sealed class CameraFocuserTests
{
    // 1/60 s frames: a 0.5 s delay is over in frame 30 and a 1 s focus after it completes in frame 90.
    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 91)] // the waiting routine resumes on the frame after its tween completed
    public void A_delayed_focus_leaves_the_camera_alone_for_the_delay_then_moves_and_ends_after_both(bool waiting, int endFrame)
    {
        var stage = new CameraStage();
        var called = 0;
        var focus = stage.Focus(size: 2f, duration: 1f, delay: 0.5f);
        if (waiting) stage.Routines.Await(stage.Focuser.FocusOnPositionWaiting(focus));
        else stage.Focuser.FocusOnPosition(focus, () => called++);
        // One count for both forms, so the checks below serve either.
        int Ends() => waiting ? stage.Routines.Ended : called;

        // The last frame before the 0.5 s delay is over, so nothing may have moved yet.
        stage.Host.RunFrames(29);
        Assert.Equal(CameraStage.Origin, stage.Camera.Transform.Position);
        Assert.Equal(5f, stage.Camera.OrthographicSize);

        stage.Host.RunFrames(31); // halfway through the linear move
        Assert.Equal(new Vector3(2, 1, -10), stage.Camera.Transform.Position, Near);
        Assert.Equal(3.5f, stage.Camera.OrthographicSize, 0.05f);

        // 60 frames have run, so this stops one short of the end: 29 more make 89 for the
        // callback, 30 make 90 for the routine.
        stage.Host.RunFrames(endFrame - 61);
        Assert.Equal(0, Ends());
        stage.Host.RunFrame();
        Assert.Equal(1, Ends());
        Assert.Equal(new Vector3(4, 2, -10), stage.Camera.Transform.Position); // the camera's z, not the target's
        Assert.Equal(2f, stage.Camera.OrthographicSize);
    }

    public enum Cut { KillTweens, ResetCamera, FocusInstantly }

    [Theory]
    [InlineData(Cut.KillTweens, false)]
    [InlineData(Cut.ResetCamera, false)]
    [InlineData(Cut.FocusInstantly, false)]
    [InlineData(Cut.KillTweens, true)]
    [InlineData(Cut.ResetCamera, true)]
    [InlineData(Cut.FocusInstantly, true)]
    public void Cutting_a_focus_short_ends_its_waiting_form_once_and_never_calls_back(Cut cut, bool toOrigin)
    {
        var stage = new CameraStage();
        var focuser = stage.Focuser;
        // Moves the camera away first, so that the way back to the origin has a distance to cover.
        if (toOrigin) focuser.FocusInstantly(stage.Focus());
        var called = 0;
        // The waiting form starts first and the callback form follows on the same camera. However
        // the waiting one is ended, it must count once.
        stage.Routines.Await(toOrigin ? focuser.FocusOnOriginPosWaiting(1f) : focuser.FocusOnPositionWaiting(stage.Focus()));
        if (toOrigin) focuser.FocusOnOriginPos(1f, () => called++);
        else focuser.FocusOnPosition(stage.Focus(), () => called++);
        stage.Host.RunFrames(30);

        switch (cut)
        {
            case Cut.KillTweens: focuser.KillTweens(); break;
            case Cut.ResetCamera: focuser.ResetCamera(); break;
            case Cut.FocusInstantly: focuser.FocusInstantly(stage.Focus(size: 3f)); break;
        }
        // Taken straight after the cut, as the place and size the camera has to keep.
        var cutAt = (stage.Camera.Transform.Position, stage.Camera.OrthographicSize);
        // The waiting routine gets one frame to see that its focus is over.
        stage.Host.RunFrame();

        Assert.Equal(1, stage.Routines.Ended);
        // Outlasts the 1 s way back, so a tween or callback that survived the cut would show up
        // here.
        stage.Host.RunFor(2f);
        Assert.Equal(1, stage.Routines.Ended);
        Assert.Equal(0, called);
        Assert.Equal(cutAt, (stage.Camera.Transform.Position, stage.Camera.OrthographicSize)); // nothing left running
    }

    [Fact]
    public void Focusing_instantly_during_a_focus_lands_on_the_new_target_with_no_tween_left()
    {
        var stage = new CameraStage();
        stage.Focuser.FocusOnPosition(stage.Focus(size: 2f), null);
        // Leaves the first focus partly done, with its tweens still alive when the instant one
        // arrives.
        stage.Host.RunFrames(20);
        var other = new SceneObject("Other");
        stage.Host.World.Add(other);
        other.Transform.Position = new Vector3(-3, 1, 0);

        stage.Focuser.FocusInstantly(new CamFocusData { focusPosition = other.Transform, camOrthoSize = 4f });

        Assert.Equal(new Vector3(-3, 1, -10), stage.Camera.Transform.Position);
        Assert.Equal(4f, stage.Camera.OrthographicSize);
        // KillTweens returns how many it stopped, so a sum of 0 proves that neither the move nor
        // the size tween was left.
        Assert.Equal(0, stage.Camera.Transform.KillTweens() + stage.Host.World.Tweens.KillTweensOf(stage.Camera));
    }

    [Fact]
    public void Going_back_to_the_origin_restores_the_start_z_that_a_local_move_changed()
    {
        // Under a parent at z 5 the camera's local z is -15; a local move takes the world z (-10) as its local z.
        var parent = new SceneObject("Rig");
        var stage = new CameraStage(parent.Transform, new Vector3(0, 0, -15));
        stage.Host.World.Add(parent);
        parent.Transform.Position = new Vector3(0, 0, 5);
        stage.Host.RunFrame();
        var start = stage.Camera.Transform.Position;
        // World and local origin differ by the parent's z: -15 under a parent at 5 is -10 in the
        // world. Both are kept.
        Assert.Equal(start, stage.Focuser.originPos);
        Assert.Equal(new Vector3(0, 0, -15), stage.Focuser.originLocalPos);

        stage.Focuser.FocusOnLocalPosition(new Vector3(1, 1, 99), 3f, 0.5f, null);
        stage.Host.RunFor(0.6f);
        Assert.Equal(new Vector3(1, 1, start.Z), stage.Camera.Transform.LocalPosition);
        // Local z -10 under the parent at z 5 is -5 in the world, 5 away from the start. The z of
        // 99 asked for is not used.
        Assert.Equal(start.Z + 5, stage.Camera.Transform.Position.Z);

        stage.Routines.Await(stage.Focuser.FocusOnOriginPosWaiting(0.5f));
        stage.Host.RunFor(0.6f);
        Assert.Equal(1, stage.Routines.Ended);
        // Compares z as well: going back must undo the shift of 5 and not just move x and y.
        Assert.Equal(start, stage.Camera.Transform.Position);
        Assert.Equal(5f, stage.Camera.OrthographicSize);
    }

    /// <summary>
    /// Half a second is 30 frames, and a delay of 0.25 s makes it 45. If the second row used its 5
    /// s delay, it would need 330. The points ask for z 50 but the camera stays at -10. The rows
    /// that go to a point ignore the data passed in.
    /// </summary>
    public static TheoryData<string, float, Action<CameraFocuser, CamFocusData, Action>, Vector3, float, int> Variants => new()
    {
        // name, the data's delay, start, where the camera ends (world), its size, frames until the callback (1/60 s each)
        { "world, from data", 0f, (f, d, done) => f.FocusOnPosition(d, done), new Vector3(4, 2, -10), 2f, 30 },
        { "local, from data: its delay is not used", 5f, (f, d, done) => f.FocusOnLocalPosition(d, done), new Vector3(4, 2, -10), 2f, 30 },
        { "world, to a point", 0f, (f, d, done) => f.FocusOnPosition(new Vector3(-1, 3, 50), 6f, 0.5f, done), new Vector3(-1, 3, -10), 6f, 30 },
        { "local, to a point", 0f, (f, d, done) => f.FocusOnLocalPosition(new Vector3(-1, 3, 50), 6f, 0.5f, done), new Vector3(-1, 3, -10), 6f, 30 },
        { "local, delayed", 0f, (f, d, done) => f.FocusOnLocalPosition(new Vector3(-1, 3, 50), 6f, 0.5f, 0.25f, done), new Vector3(-1, 3, -10), 6f, 45 },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_focus_moves_and_resizes_together_and_calls_back_once_at_the_end(
        string name, float dataDelay, Action<CameraFocuser, CamFocusData, Action> focus, Vector3 end, float size, int frames)
    {
        _ = name;
        var stage = new CameraStage();
        var called = 0;

        focus(stage.Focuser, stage.Focus(size: 2f, duration: 0.5f, delay: dataDelay), () => called++);
        // One frame short of the end, where the callback must not have run yet.
        stage.Host.RunFrames(frames - 1);
        Assert.Equal(0, called);
        stage.Host.RunFrame();

        Assert.Equal(1, called);
        Assert.Equal(end, stage.Camera.Transform.Position, Near);
        Assert.Equal(size, stage.Camera.OrthographicSize);
        // A second more would reveal a callback that repeats.
        stage.Host.RunFor(1f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void The_default_size_and_the_origin_come_back_at_once()
    {
        var stage = new CameraStage();
        stage.Focuser.FocusOnPosition(stage.Focus(), null);
        // Ten frames in, the focus is under way, so the reset has to stop it as well as restore
        // place and size.
        stage.Host.RunFrames(10);

        stage.Focuser.ResetToDefaultSize();

        Assert.Equal((CameraStage.Origin, 5f), (stage.Camera.Transform.Position, stage.Camera.OrthographicSize));
    }

    /// <summary>
    /// Allows 0.001 units for rounding in tweened positions. It has no hash function, so it serves
    /// comparisons but not sets or dictionaries.
    /// </summary>
    static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-3f);
}
