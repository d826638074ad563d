/*
 * Checks the utilities that play and tint skeleton animations. A utility on a hidden object plays
 * through a helper object, the waiter, which lives until the animation is set or its utility is
 * destroyed. Most tests use the Workbench and read its Heard list; the last builds a bare host,
 * because it needs a scene without a location.
 */
using _Utils;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Templates;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Play.Tests._Utils;

public sealed class SkeletalUtilitiesTests
{
    [Fact]
    public void A_hidden_utility_plays_through_a_waiter_under_the_location_that_goes_once_the_animation_is_set()
    {
        using var bench = new Workbench();
        var cue = bench.Get<SpineAnimationUtility>("PuppetCue");

        cue.PlayAnimation();
        var waiter = bench.Object(SpineAnimationUtility.WaiterName);
        // Parent and waiter are read before the next frame, since that frame sets the animation
        // and destroys the waiter.
        var parent = waiter.Transform.Parent?.SceneObject.Name;
        bench.Host.RunFrame();

        Assert.Equal("Workbench", parent);
        Assert.True(waiter.IsDestroyed);
        Assert.Equal(Workbench.Act, bench.Get<SkeletonAnimation>("Puppet").AnimationName);
    }

    [Fact]
    public void Each_key_of_an_event_raises_the_first_entry_of_its_name_and_the_end_of_the_pass_completes()
    {
        using var bench = new Workbench();
        var cue = bench.Get<SpineAnimationUtility>("PuppetCue");

        cue.PlayAnimation();
        bench.Host.RunFor(1.1f);

        Assert.Equal(["cue", "cue", "end"], cue.AnimationData.animationEventsData.animationEventNames);
        // The number is the index of the raised entry. The name "cue" stands at 0 and 1, but both
        // keys raise entry 0, since the lookup stops at the first match; "end" raises entry 2, and
        // completion follows last.
        Assert.Equal(["cue 0 cue", "cue 0 cue", "cue 2 end", "cue act done"], bench.Heard.Where(h => h.StartsWith("cue", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_older_play_utility_completes_at_the_end_of_its_pass()
    {
        using var bench = new Workbench();

        bench.Get<SpineAnimationActionUtility>("Puppet").PlayAnimation();
        // The pass lasts about a second: at 0.9 s nothing may have completed, and at 1.1 s it must
        // have, once.
        bench.Host.RunFor(0.9f);
        var early = bench.Heard.Contains("old act done");
        bench.Host.RunFor(0.2f);

        Assert.False(early);
        Assert.Equal(["old act done"], bench.Heard.Where(h => h == "old act done"));
    }

    [Fact]
    public void The_puppet_starts_in_its_tint_and_turns_back_to_white_in_a_second()
    {
        using var bench = new Workbench();
        var puppet = bench.Get<SkeletonAnimation>("Puppet");
        var tinted = puppet.Color;

        bench.Get<SkeletonDoColor>("Puppet").DoColor();
        bench.Host.RunFor(0.5f);
        var halfway = puppet.Color;
        bench.Host.RunFor(0.55f);

        Assert.Equal(new Color(1, 0.5f, 0.5f), tinted);
        // Only green and blue move, from 0.5 to 1; an even fade would stand at 0.75 here, and the
        // range allows for easing and frame steps.
        Assert.InRange(halfway.G, 0.6f, 0.95f);
        Assert.Equal(Color.White, puppet.Color);
        Assert.Equal(["puppet white"], bench.Heard.Where(h => h == "puppet white"));
    }

    /// <summary>The intro's scene has no location: the waiter stands at the root; one whose skeleton never shows goes with its utility.</summary>
    [Fact]
    public void Without_a_location_the_waiter_stands_at_the_root_and_one_left_waiting_goes_with_its_utility()
    {
        var host = new HeadlessHost();
        var catalog = new TemplateCatalog();
        catalog.Register("Robot", b => b.Object("Robot").Skeleton("example_blink"));
        var robot = catalog.Get("Robot").Build();
        // The skeleton gets its rig library before the robot enters the world, so the animation
        // can be set once frames run.
        robot.GetComponent<SkeletonAnimation>()!.Construct(new RigLibrary(RepositoryContent.Folder, NullLogger<RigLibrary>.Instance));
        host.World.Add(robot);
        var hidden = host.World.Add(new SceneObject("Hidden"));
        hidden.SetActive(false);
        var plays = hidden.AddComponent<SpineAnimationUtility>();
        plays.AnimationData = new SpineAnimationUtilityData(robot.GetComponent<SkeletonAnimation>()!, "bounce");
        // This utility gets no animation data, so its waiter has no skeleton to wait for and
        // stays.
        var waits = hidden.AddComponent<SpineAnimationUtility>();
        host.RunFrame();

        plays.PlayAnimation();
        var rootWaiter = host.World.Find(SpineAnimationUtility.WaiterName);
        var atRoot = rootWaiter?.Transform.Parent is null;
        host.RunFrame();
        waits.PlayAnimation();
        // The first waiter is gone after the frame above, so the same name now finds the second
        // one.
        var waiting = host.World.Find(SpineAnimationUtility.WaiterName)!;
        host.RunFrames(3);
        var stillWaiting = !waiting.IsDestroyed;
        // Destroying the hidden object takes both utilities with it; the frames that follow let
        // the remaining waiter go too.
        Component.Destroy(hidden);
        host.RunFrames(2);

        Assert.True(atRoot);
        Assert.True(rootWaiter!.IsDestroyed);
        Assert.Equal("bounce", robot.GetComponent<SkeletonAnimation>()!.AnimationName);
        Assert.True(stillWaiting);
        Assert.True(waiting.IsDestroyed);
    }
}
