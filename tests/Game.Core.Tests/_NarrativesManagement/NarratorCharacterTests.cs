/*
 * Drives the narrator's characters through a NarratorStage built with characters. SetSkin picks
 * the character, showing a line through the provider brings it on screen, and running the host's
 * frames advances both the typing and the rig's animation. The tests then read the rig's
 * animation, flip and skin name, or the sprites recorded by the host. Nothing moves between host
 * runs, so the length of each run decides which phase of the line is seen.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using Engine.UI;

namespace Game.Core.Tests._NarrativesManagement;

public sealed class NarratorCharacterTests
{
    [Theory]
    [InlineData(CharacterSkin.Dask, true, GamePartType.Part_1, "narrator_backdrop_teal")]
    [InlineData(CharacterSkin.Lumen, false, GamePartType.Part_2, "narrator_backdrop_ice")]
    public void The_skin_s_character_speaks_while_typing_at_its_edge_facing_the_cloud_and_leaves_with_the_line(
        CharacterSkin skin, bool isLeft, GamePartType part, string backdrop)
    {
        var stage = new NarratorStage(withCharacters: true, part);
        stage.provider.SetSkin(skin);
        var speaker = stage.characters.Single(c => c.Skins.Contains(skin));
        var rig = speaker._charAnim;

        stage.provider.ShowCurrentNarrative(NarratorStage.Typed("A line long enough to be typed for a while."), null, isLeft);
        // Half a second is too short to type this line, so the rig is still speaking; after a
        // short line it would already be idle.
        stage.host.RunFor(0.5f);

        Assert.True(speaker.SceneObject.ActiveSelf);
        Assert.All(stage.characters.Where(c => c != speaker), c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Equal("speaking", rig.AnimationName);
        // A character on the left keeps the rig unflipped and anchors at 0; on the right it is
        // flipped and anchors at 1, so it faces inwards either way.
        Assert.Equal(!isLeft, rig.FlipX);
        Assert.Equal(isLeft ? 0f : 1f, speaker.rtr.AnchorMin.X);
        // The backdrop is found by position, so it has to stay the first Image under the
        // character.
        Assert.Equal("ui/narrative/" + backdrop, speaker.SceneObject.GetComponentsInChildren<Image>()[0].Sprite?.Key);

        stage.TapUntilHidden(stage.typed);
        Assert.False(speaker.SceneObject.ActiveSelf);
        Assert.Empty(stage.logger.At(Microsoft.Extensions.Logging.LogLevel.Error));
    }

    [Fact]
    public void The_character_idles_once_a_page_is_typed()
    {
        var stage = new NarratorStage(withCharacters: true);
        stage.provider.SetSkin(CharacterSkin.Lumen);
        stage.provider.ShowCurrentNarrative(NarratorStage.Typed("Short."), null, isLeft: true);
        // Three seconds outlast the typing of "Short.", and nothing taps, so the panel is still
        // open and idling comes from the end of typing alone.
        stage.host.RunFor(3f);

        Assert.Equal("idle", stage.characters.Single(c => c.Skins.Contains(CharacterSkin.Lumen))._charAnim.AnimationName);
    }

    [Theory]
    [InlineData("question", false, "question_mirrored")]
    [InlineData("question", true, "question")]
    [InlineData("default", false, "default")] // no mirrored variant: the flip alone
    public void At_the_right_edge_lumen_wears_the_mirrored_skin_when_the_rig_has_one(string skin, bool isLeft, string worn)
    {
        var stage = new NarratorStage(withCharacters: true);
        var lumen = stage.characters.Single(c => c.Skins.Contains(CharacterSkin.Lumen));
        // With one name in the list there is only one skin to choose, which makes the worn name
        // predictable.
        lumen._animSkinNames = [skin];
        stage.provider.SetSkin(CharacterSkin.Lumen);

        // The line at the right edge comes first so that the left case must also undo the
        // mirroring: "question" becomes "question_mirrored" here and has to return to "question"
        // on the next line.
        stage.provider.ShowCurrentNarrative(NarratorStage.Typed("Hm?"), null, isLeft: false);
        stage.TapUntilHidden(stage.typed);
        stage.provider.ShowCurrentNarrative(NarratorStage.Typed("Hm!"), null, isLeft);
        stage.host.RunFrame();

        Assert.Equal(worn, lumen._charAnim.SkinName);
    }

    [Fact]
    public void A_skin_put_on_late_in_a_frame_is_drawn_that_frame_in_the_pose_of_the_running_animation()
    {
        var stage = new NarratorStage(withCharacters: true);
        var lumen = stage.characters.Single(c => c.Skins.Contains(CharacterSkin.Lumen));
        stage.provider.SetSkin(CharacterSkin.Lumen);
        lumen.PlaySpeakAnim(isLeft: true);
        stage.host.RunFrame();
        // Changed after a frame has run with the earlier skin, so the heart can only arrive
        // through ApplySkin in the routine.
        lumen._animSkinNames = ["heart"];

        // Routines resume after the skeletons moved, as a location's set-up does.
        stage.Run(PutOnNextFrame(lumen));
        stage.host.RunFrame();

        // Speaking opens on "talk_a", which the heart skin draws as its pulse; the setup face would be the plain heart.
        var drawn = stage.host.Recorder.Draws.ToArray().Select(d => d.SpriteKey).ToList();
        // Keys are compared whole, so "glyph_heart_pulse" does not count as "glyph_heart" in the
        // check below.
        Assert.Contains("rigs/narrator_lumen/glyph_heart_pulse", drawn);
        Assert.DoesNotContain("rigs/narrator_lumen/glyph_heart", drawn);
    }

    static IEnumerator PutOnNextFrame(CharacterNarrativeAnimation character)
    {
        // The draws are read after a single RunFrame, so the skin has to reach the screen in the
        // very frame in which this routine resumes.
        yield return null;
        character.ApplySkin(CharacterSkin.Lumen);
    }
}
