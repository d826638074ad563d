/*
 * Checks how location texts become narrative lines. A line gets its voice only if the clip exists
 * and voice-over is switched on in the shared SoundManager, and a text without a localized string
 * gets the fixed warning line as its message.
 */
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using Game.Play.Tests._Items;

namespace Game.Play.Tests._LocationsCore;

public sealed class LocationTextTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_line_carries_its_voice_only_when_it_has_a_clip_and_voice_over_is_on(bool voiceOverOn, bool hasClip, bool voiced)
    {
        // The stage comes first, since it supplies the clip and the voice-over switch is set on
        // the shared manager afterwards.
        var stage = new ItemStage();
        SoundManager.shared.SetVoiceOverOn(voiceOverOn);
        var text = new LocationText { VoiceOver = new SoundInfo { clip = hasClip ? stage.Sounds.swiped.clip : null } };

        var narratives = new[] { text, text }.ConvertToNarrative();

        Assert.Equal(2, narratives.Length);
        Assert.Equal(voiced, narratives[0].VoiceOver is not null);
        Assert.Equal(LocationTextExtensions.MissingTextLine, narratives[0].Message);
        Assert.Equal("Achtung! LocalizedString is null or have no translations", LocationTextExtensions.MissingTextLine);
    }
}
