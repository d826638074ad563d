/*
 * Tests single cut scenes and the show that plays them in a row, using a Workbench that holds the
 * scene objects, the played sounds and the ordered list Heard. Each test starts a play, runs the
 * host for a set time and then looks at what was recorded. The run times sit close around the
 * show's delay, so changing the delay or a scene's length means changing them as well.
 */
using _CutScene;
using Game.Play.Tests._Utils;

namespace Game.Play.Tests._CutScene;

public sealed class CutScenesTests
{
    [Fact]
    public void The_show_plays_its_cut_scenes_in_order_after_its_delay_over_its_sound_and_hides_each_one_after_it()
    {
        using var bench = new Workbench();
        var show = bench.Get<CutScenesControl>("Show");

        show.PlayCutScenes(() => bench.Heard.Add("callback"));
        bench.Host.RunFor(0.45f);
        // Sampled at 0.45 seconds and again at 0.55, which pins the delay between the two.
        var beforeDelay = (bench.Object("Scene1").ActiveSelf, bench.Played.Contains(Workbench.NameOf(bench.Sounds.backpackFXStart)));
        bench.Host.RunFor(0.1f);
        var firstShown = (bench.Object("Scene1").ActiveSelf, bench.Object("Scene2").ActiveSelf);
        bench.Host.RunFor(2.2f);

        Assert.Equal((false, false), beforeDelay);
        Assert.Equal((true, false), firstShown);
        Assert.Contains(Workbench.NameOf(bench.Sounds.backpackFXStart), bench.Played);
        // The filter drops unrelated entries but keeps their order, so the caller's callback must
        // come before the show's own end event.
        Assert.Equal(["Scene1 cue", "Scene1 cue", "Scene1 finished", "Scene2 cue", "Scene2 cue", "Scene2 finished", "callback", "show over"], bench.Heard.Where(h => h.StartsWith("Scene", StringComparison.Ordinal) || h is "callback" or "show over"));
        Assert.False(bench.Object("Scene1").ActiveSelf);
        Assert.False(bench.Object("Scene2").ActiveSelf);
    }

    [Fact]
    public void A_replayed_cut_scene_completes_only_the_play_that_started_it()
    {
        using var bench = new Workbench();
        var scene = bench.Get<CutScene>("Scene1");
        var completions = new List<string>();

        scene.PlayCutScene(() => completions.Add("first"));
        bench.Host.RunFor(1.1f);
        scene.SceneObject.SetActive(false);
        scene.PlayCutScene(() => completions.Add("second"));
        bench.Host.RunFor(1.1f);

        // If the first callback stayed attached, the second play would add "first" again and the
        // list would have three entries.
        Assert.Equal(["first", "second"], completions);
    }

    [Fact]
    public void A_show_played_twice_tells_each_play_once()
    {
        using var bench = new Workbench();
        var show = bench.Get<CutScenesControl>("Show");

        show.PlayCutScenes(() => bench.Heard.Add("first show"));
        bench.Host.RunFor(3f);
        show.PlayCutScenes(() => bench.Heard.Add("second show"));
        bench.Host.RunFor(3f);

        // "show over" does not end in "show", so it needs its own condition.
        Assert.Equal(["first show", "show over", "second show", "show over"], bench.Heard.Where(h => h.EndsWith("show", StringComparison.Ordinal) || h == "show over"));
        Assert.Equal(2, bench.Heard.Count(h => h == "Scene2 finished"));
    }

    [Fact]
    public void An_empty_show_starts_its_sound_and_ends_once_its_delay_is_over()
    {
        using var bench = new Workbench();
        var show = bench.Get<CutScenesControl>("Show");
        // With no scene to wait for, the delay alone decides when the show ends.
        show.cutScenes = [];

        show.PlayCutScenes();
        bench.Host.RunFor(0.45f);
        var early = bench.Heard.Contains("show over");
        bench.Host.RunFor(0.1f);

        Assert.False(early);
        Assert.Equal(["show over"], bench.Heard.Where(h => h == "show over"));
        Assert.Contains(Workbench.NameOf(bench.Sounds.backpackFXStart), bench.Played);
    }
}
