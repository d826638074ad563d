using _LocationsCore;

namespace __MiniGame;

/// <summary>What a mini-game knows of where it is: its location and the texts it speaks.</summary>
public sealed class MiniGameDataContainer
{
    public Location? CurrentLocation;
    public MiniGameTextsData TextsData = new();

    public void Initialize(Location? location)
    {
        CurrentLocation = location;
        TextsData.CurrentLocationTextData = location?.textsData;
    }
}
