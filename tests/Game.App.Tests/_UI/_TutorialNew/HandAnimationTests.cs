/*
 * Plays the tutorial's drag and click hand animations on a headless host and checks where the
 * hand's pivot stands after one is stopped and another started. The tests build the rig, add it
 * and its target spots to the world, run a frame, then start a drag and step until the pivot has
 * left its start. Stopping there leaves a carry half done, which is the state the next animation
 * must not inherit.
 */
using System.Numerics;
using _TutorialNew;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Templates;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._UI._TutorialNew;

public sealed class HandAnimationTests
{
    [Fact]
    public void A_tap_step_after_a_drag_step_keeps_the_hand_on_its_target_though_the_drag_was_mid_carry()
    {
        var host = new HeadlessHost();
        var (pivot, hand) = Hand();
        var (from, to, tapped) = (Spot("From", -4f), Spot("To", 4f), Spot("Tapped", 0f, 3f));
        foreach (var root in new[] { pivot, from.SceneObject, to.SceneObject, tapped.SceneObject }) host.World.Add(root);
        host.RunFrame();
        var drag = new DragAnimation(from, to, hand, pivot.Transform);

        drag.CreateAnimation();
        // The carry runs from x -4 to 4, so passing -3.9 means it has begun and the stop
        // interrupts a real move.
        RunUntil(host, () => pivot.Transform.Position.X > -3.9f);
        var carried = pivot.Transform.Position.X;
        drag.StopAnimation();
        new ClickAnimation(tapped, hand, pivot.Transform).CreateAnimation();
        host.RunFor(3f);

        // Guards the setup: a carry that had already ended would prove nothing about stopping one.
        Assert.InRange(carried, -3.9f, 3.9f);
        Assert.Equal(new Vector2(0f, 3f), new Vector2(pivot.Transform.Position.X, pivot.Transform.Position.Y));
        Assert.Equal("click", hand.AnimationName);
    }

    [Fact]
    public void A_drag_hand_shown_again_starts_its_loop_from_the_pick_up()
    {
        var host = new HeadlessHost();
        var (pivot, hand) = Hand();
        var (from, to) = (Spot("From", -4f), Spot("To", 4f));
        foreach (var root in new[] { pivot, from.SceneObject, to.SceneObject }) host.World.Add(root);
        host.RunFrame();
        var drag = new DragAnimation(from, to, hand, pivot.Transform);

        drag.CreateAnimation();
        RunUntil(host, () => pivot.Transform.Position.X > -3.9f);
        drag.StopAnimation();
        drag.CreateAnimation();
        // After 0.2 s the new loop is still at the pick-up, hence exactly -4; a carry resumed from
        // before would be past -3.9.
        host.RunFor(0.2f);

        Assert.Equal(-4f, pivot.Transform.Position.X);
        Assert.True(hand.SceneObject.ActiveSelf);
    }

    /// <summary>The tutorial's hand rig under its pivot.</summary>
    static (SceneObject Pivot, SkeletonAnimation Hand) Hand()
    {
        var catalog = new TemplateCatalog();
        catalog.Register("HandPivot", b =>
        {
            var root = b.Object("HandPivot");
            root.Child("Hand").Skeleton("tutorial_hand");
            return root;
        });
        var pivot = catalog.Get("HandPivot").Build();
        var hand = pivot.GetComponentInChildren<SkeletonAnimation>()!;
        hand.Construct(new RigLibrary(RepositoryContent.Folder, NullLogger<RigLibrary>.Instance));
        return (pivot, hand);
    }

    static void RunUntil(HeadlessHost host, Func<bool> condition)
    {
        // Gives up after 600 frames, so a hand that never moves fails the assertion instead of
        // hanging the run.
        for (var frame = 0; frame < 600 && !condition(); frame++) host.RunFrame();
        Assert.True(condition());
    }

    static Engine.Transform Spot(string name, float x, float y = 0f)
    {
        var spot = new SceneObject(name);
        spot.Transform.Position = new Vector3(x, y, 0f);
        return spot.Transform;
    }
}
