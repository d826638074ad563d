using __MiniGame;
using Engine.Rendering;
using Game.Play.Tests._Utils;

namespace Game.Play.Tests.__MiniGame;

public sealed class MiniGameFadeAnimationsTests
{
    /// <summary>
    /// Each fade win animation fades its items out over its utility's second, answers the play's
    /// caller and then the scene once, and a second win answers only its own caller.
    /// </summary>
    [Theory]
    [InlineData("TrophyFade", "TrophyCup", "trophy faded")]
    [InlineData("MedalFade", "MedalRibbon", "medal faded")]
    public void A_fade_win_animation_fades_its_items_and_answers_each_win_once(string animation, string item, string fadeFinished)
    {
        using var bench = new Workbench();
        var win = bench.Get<MiniGameWinAnimation>(animation);
        var sprite = bench.Get<SpriteRenderer>(item);
        var heard = new List<string>();
        win.OnAnimationFinished.AddListener(() => heard.Add("finished"));
        float Seen() => sprite.Material.Shader == MaterialShaders.Fade ? sprite.Material.GetFloat("_Alpha") : sprite.Alpha;

        win.PlayWinAnimation(() => heard.Add("first win"));
        bench.Host.RunFor(0.5f);
        var halfway = Seen();
        bench.Host.RunFor(0.55f);
        var faded = Seen();
        win.PlayWinAnimation(() => heard.Add("second win"));
        bench.Host.RunFor(1.1f);

        Assert.InRange(halfway, 0.4f, 0.6f);
        Assert.Equal(0f, faded);
        Assert.Equal(["first win", "finished", "second win", "finished"], heard);
        Assert.Equal(2, bench.Heard.Count(h => h == fadeFinished));
    }
}
