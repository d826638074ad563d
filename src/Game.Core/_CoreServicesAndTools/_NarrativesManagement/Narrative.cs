using _CoreServicesAndTools._SoundManaging;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>One line of dialogue; it is voiced exactly when it carries a <see cref="VoiceOver"/>.</summary>
public sealed class Narrative(string message, SoundInfo? voiceOverSound)
{
    /// <summary>Already localized.</summary>
    public string Message { get; } = message;

    public SoundInfo? VoiceOver { get; } = voiceOverSound;
}
