/*
 * Plays tutorial steps against the item bar and compares the darkened icons and the lit icon's
 * scale during and after them. One test calls the highlight and its reset directly. The other
 * sends a guided action through TutorialManager with slot -1 and a hand that does nothing.
 */
using _TutorialNew;
using Engine;

namespace Game.App.Tests._UI._TutorialNew;

/// <summary>The item bar's part in the tutorial: the icon of the step lit, the others darkened, all put back after.</summary>
public sealed class TutorialHighlightTests
{
    [Theory]
    [InlineData(2, new[] { 0, 1, 3, 4 }, "ItemIcon_2")]
    // The slot after the five findables' is the clue's.
    [InlineData(5, new[] { 0, 1, 2, 3, 4 }, "LastItem")]
    public void A_step_lights_its_icon_and_darkens_the_others_until_it_is_reset(int slot, int[] darkened, string lit)
    {
        using var play = new HudPlay(findables: 5);
        var icon = play.Stage.Host.World.Find(lit, includeInactive: true)!.Transform;

        play.Hud.HighlightItemForTutorial(slot);
        // Both values are read now because the reset below puts them back.
        var (darkDuring, scaleDuring) = (play.Darkened, icon.LocalScale.X);
        play.Hud.ResetTutorialHighlight(slot);

        Assert.Equal(darkened, darkDuring);
        Assert.Equal(1.3f, scaleDuring);
        Assert.Empty(play.Darkened);
        Assert.Equal(1f, icon.LocalScale.X);
    }

    [Fact]
    public void A_guided_action_without_an_icon_leaves_the_bar_as_the_player_left_it()
    {
        using var play = new HudPlay(findables: 5);
        // Tapping icon 1 darkens 0, 2, 3 and 4; a highlight or a reset run for slot -1 would
        // disturb that pattern.
        play.TapIcon(1);
        var selected = play.Darkened;
        var tutorial = play.Stage.Host.World.Add(new SceneObject("Tutorial")).AddComponent<TutorialManager>();
        tutorial.uiGamePlay = play.Hud;
        tutorial.tutorial = new TutorialBase(tutorial);

        var action = tutorial.StartCoroutine(tutorial.ShowTutorial(new NoHand(), -1, () => false, 0f));
        play.Stage.Host.RunFor(0.2f);

        Assert.True(action.IsDone);
        Assert.Equal([0, 2, 3, 4], selected);
        Assert.Equal(selected, play.Darkened);
    }

    /// <summary>
    /// Lets the action run without a hand rig or targets.
    /// </summary>
    sealed class NoHand : IHandAnimation
    {
        public void CreateAnimation() { }

        public void StopAnimation() { }
    }
}
