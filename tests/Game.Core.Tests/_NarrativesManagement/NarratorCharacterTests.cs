using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using Engine.Animation;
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
        stage.host.RunFor(0.5f);

        Assert.True(speaker.SceneObject.ActiveSelf);
        Assert.All(stage.characters.Where(c => c != speaker), c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Equal("speaking", rig.AnimationName);
        Assert.Equal(!isLeft, rig.FlipX);
        Assert.Equal(isLeft ? 0f : 1f, speaker.rtr.AnchorMin.X);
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
        stage.host.RunFor(3f);

        Assert.Equal("idle", stage.characters.Single(c => c.Skins.Contains(CharacterSkin.Lumen))._charAnim.AnimationName);
    }
}
