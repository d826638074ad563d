using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using Engine;
using Engine.UI;
using _Game;

namespace _UI;

/// <summary>
/// The chapters screen: the parts of the story as cards on a carousel, the centred one marked in
/// the dot row below. Part 1's card is always open, part 2's once the last location of part 1 is
/// completed; an open card leads to its part's map. Market and settings open their dialogs.
/// </summary>
public sealed class PackageMenu : Behaviour
{
    const int TapsPerDebugConsole = 10;

    public MainMenu _mainMenu = null!;
    public MapMenu mapMenu = null!;
    public Button marketButton = null!;
    public Button settingsButton = null!;
    public PackageCarouselView carouselView = null!;
    public SceneObject? debugConsole;

    PackageDataAdapter? part1Pack, part2Pack;
    GameConfig _gameConfig = null!;
    LocationStarter _locationStarter = null!;
    PrefabsFactory _prefabsFactory = null!;
    int debugClickCounter;
    readonly List<PackageCell> listenedCells = [];

    public void Construct(GameConfig gameConfig, LocationStarter locationStarter, PrefabsFactory prefabsFactory)
    {
        _gameConfig = gameConfig;
        _locationStarter = locationStarter;
        _prefabsFactory = prefabsFactory;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        UpdateCarouselData();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnPackClicked(GamePartType type)
    {
        Hide();
        mapMenu.ShowMap(type, null, true);
    }

    public void OnCellBuyClicked(IAPData? product) { }

    public void OnMarketClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowMarketDialog(() => EnableUIButtons(true));
    }

    public void OnSettingClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowSettingDialog(_ => EnableUIButtons(true));
    }

    public void BackButtonClicked()
    {
        Hide();
        _mainMenu.Show(true);
    }

    /// <summary>Every tenth tap on the hidden corner shows the debug console; every other tap hides it.</summary>
    public void OnGameConsoleClicked()
    {
        debugClickCounter++;
        debugConsole?.SetActive(debugClickCounter % TapsPerDebugConsole == 0);
    }

    public void EnableUIButtons(bool enable)
    {
        marketButton.Interactable = enable;
        settingsButton.Interactable = enable;
    }

    protected override void OnEnable() => debugClickCounter = 0;

    protected override void Start()
    {
        UpdateCarouselData();
        foreach (var fancyCell in carouselView.Pool)
        {
            if (fancyCell is not PackageCell cell) continue;
            cell.OnPackClicked += OnPackClicked;
            cell.OnBuyClicked += OnCellBuyClicked;
            listenedCells.Add(cell);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var cell in listenedCells)
        {
            cell.OnPackClicked -= OnPackClicked;
            cell.OnBuyClicked -= OnCellBuyClicked;
        }
    }

    void UpdateCarouselData()
    {
        var part1 = _gameConfig.GetPartInfo(GamePartType.Part_1)!;
        var part2 = _gameConfig.GetPartInfo(GamePartType.Part_2)!;
        part1Pack = new PackageDataAdapter(part1, isUnlocked: true, isAvailable: true, index: 0, iapProduct: null);
        part2Pack = new PackageDataAdapter(part2, isUnlocked: true, isAvailable: DataLocalSaver.IsLocationCompleted(part1.endLocation), index: 0, iapProduct: null);
        carouselView.Setup([part1Pack, part2Pack]);
    }
}
