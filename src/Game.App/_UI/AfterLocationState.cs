using _CoreServicesAndTools._MainInfrastructure;

namespace _UI;

/// <summary>Everything the after-location schedule looks at, read once when the map has finished opening.</summary>
/// <param name="EndToEndIndex">How many locations are completed in a row from the start of the story.</param>
/// <param name="NewLocationOpened">A location opened since the map was last shown.</param>
/// <param name="FromMenu">The map was opened from a menu rather than by returning from a location.</param>
/// <param name="PartFinished">The part's next location lies past its last one.</param>
/// <param name="IsJustCompleted">The location is completed and the one after it is not.</param>
public readonly record struct AfterLocationState(
    int EndToEndIndex,
    bool NewLocationOpened,
    bool FromMenu,
    bool PartFinished,
    bool Rated,
    Func<LocName, bool> IsJustCompleted,
    bool AppFree,
    bool AdsRemoved,
    bool InterstitialLoaded);
