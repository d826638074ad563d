using _CoreServicesAndTools._SoundManaging;
using Engine.Localization;

namespace _LocationsCore;

/// <summary>One line of a location: its localized text and an optional voice.</summary>
public class LocationText
{
    public LocalizedString? LocalizedText;
    public SoundInfo? VoiceOver;
    public bool useKeysList = true;
    public bool showHints;
}
