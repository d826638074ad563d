using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Storage;
using Engine.UI;

namespace _utils._DebugTools;

/// <summary>
/// Lets a tester pick a part and one of its locations from two drop-down lists, remembering the
/// last choice. "ComingSoon" is listed with the parts but has no locations: picking it changes
/// nothing and is never remembered, so a later start always finds a part it can list.
/// </summary>
public sealed class LocationsListsDebug : Behaviour
{
    static readonly GamePartType[] PartsInListOrder = Enum.GetValues<GamePartType>();

    public Dropdown locationsDropdown = null!;
    public Dropdown mapsDropdown = null!;
    public Pair currentRange;

    public void Construct(IKeyValueStore store) => DebugDataContainer.UseStore(store);

    protected override void Start()
    {
        currentRange = DebugUtils.GetLocationsRangeForPart(GamePartType.Part_1);
        mapsDropdown.Options.Clear();
        foreach (var part in PartsInListOrder) mapsDropdown.Options.Add(part.ToString());
        mapsDropdown.onValueChanged.AddListener(OnMapClicked);
        locationsDropdown.onValueChanged.AddListener(OnLocationClicked);

        var remembered = DebugDataContainer.GetPrevMap();
        mapsDropdown.SetValueWithoutNotify(IsListedPart(remembered) ? remembered : 0);
        mapsDropdown.RefreshShownValue();
        OnMapClicked(mapsDropdown.Value);
    }

    protected override void OnDestroy()
    {
        mapsDropdown.onValueChanged.RemoveListener(OnMapClicked);
        locationsDropdown.onValueChanged.RemoveListener(OnLocationClicked);
    }

    public void OnMapClicked(int i)
    {
        if (!IsListedPart(i))
        {
            // Back to the part still shown in the location list.
            mapsDropdown.SetValueWithoutNotify(Array.IndexOf(PartsInListOrder, DebugDataContainer.currentGamePartType));
            mapsDropdown.RefreshShownValue();
            return;
        }
        DebugDataContainer.currentGamePartType = PartsInListOrder[i];
        DebugDataContainer.SavePrevMapSelected(i);
        InitLocationsList(PartsInListOrder[i]);
    }

    public void InitLocationsList(GamePartType gamePartType)
    {
        currentRange = DebugUtils.GetLocationsRangeForPart(gamePartType);
        locationsDropdown.Options.Clear();
        for (var location = currentRange.i; location <= currentRange.j; location++)
            locationsDropdown.Options.Add(((LocName)location).ToString());
        locationsDropdown.SetValueWithoutNotify(DebugDataContainer.GetPrevLocationSelected(gamePartType));
        locationsDropdown.RefreshShownValue();
        OnLocationClicked(locationsDropdown.Value);
    }

    public void OnLocationClicked(int i)
    {
        DebugDataContainer.SavePrevLocationSelected(DebugDataContainer.currentGamePartType, i);
        DebugDataContainer.currentLocation = (LocName)(currentRange.i + i);
    }

    static bool IsListedPart(int option) =>
        option >= 0 && option < PartsInListOrder.Length && DebugUtils.LocationsForMap.ContainsKey(PartsInListOrder[option]);
}
