using System.Collections;
using System.Globalization;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using Engine;
using Engine.Routines;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The main scene's sales: tells its listeners which product is on sale, how long the sale has
/// left and when it is over, and keeps that state in the key-value store. No sale is started on
/// its own, so it reports itself inactive; buying the sale's product ends it for good. The first
/// instance of a world is <see cref="shared"/>; a later one destroys itself.
/// </summary>
public sealed class SpecialOffersSystem : Behaviour, IIAPListener
{
    public static readonly int TIME_FOR_OFFER = 3600;
    public static readonly string PREV_OFFER_DAY_KEY = "offer_prev_day";
    public static readonly string TIME_LEFT_KEY = "offer_seconds_count_left";
    public static readonly string LAST_TIME_ENTERED_KEY = "offer_last_time_entered_in_seconds";
    public static readonly string OFFER_TYPE_KEY = "offer_type_to_show";
    public static readonly string IS_OFFER_PURCHASED_KEY = "offer_is_offer_purchased";

    static readonly WorldLocal<SpecialOffersSystem> instances = new();
    static readonly WaitForSecondsRealtime OneSecond = new(1);
    static readonly MarketName[] OfferTypes = [MarketName.SPECIAL_OFFER_25, MarketName.SPECIAL_OFFER_15];

    HashSet<ISpecialOfferListener>? listeners;
    bool isTimerActive;
    int timerValue;
    readonly List<MarketName> specialTypes = [];
    bool isPurchased;
    bool isInitialized;
    int curDayNumber;
    int prevDayNumber;
    Purchaser purchaser = null!;

    IKeyValueStore store = null!;
    TimeProvider clock = null!;
    ILogger logger = null!;

    // The listeners as they were at the last change: a listener may leave, or another join, while one hears.
    ISpecialOfferListener[]? hearing;

    public void Construct(Purchaser purchaser, IKeyValueStore store, TimeProvider clock, ILoggerFactory loggers)
    {
        this.purchaser = purchaser;
        this.store = store;
        this.clock = clock;
        logger = loggers.CreateLogger<SpecialOffersSystem>();
    }

    /// <summary>The current world's system, while the main scene has one.</summary>
    public static SpecialOffersSystem? shared => instances.Value;

    /// <summary>Whether a sale runs; none starts on its own, so no screen asks for one by itself.</summary>
    public bool IsActive => false;

    public bool IsTimerActive => isTimerActive;

    public bool IsPurchased => isPurchased;

    /// <summary>The day of the year the system started on, and the one stored from an earlier offer (-1: none).</summary>
    public (int Current, int Previous) Days => (curDayNumber, prevDayNumber);

    public void RegisterListener(ISpecialOfferListener listener)
    {
        listeners ??= [];
        if (listeners.Add(listener)) hearing = null;
    }

    public bool IsRegistered(ISpecialOfferListener listener) => listeners?.Contains(listener) == true;

    public void RemoveListener(ISpecialOfferListener listener)
    {
        if (listeners?.Remove(listener) == true) hearing = null;
    }

    /// <summary>Called by the sale dialog once its product was bought: the sale is over for good.</summary>
    public void SpecialOfferWasPurchased(string id)
    {
        logger.LogDebug("SPOF_ Special offer {Id} purchased", id);
        isPurchased = true;
        store.SetInt(IS_OFFER_PURCHASED_KEY, 1);
        StopAllCoroutines();
        isTimerActive = false;
        FinishListeners();
    }

    /// <summary>Once: the offer products, and the store's news.</summary>
    public void Init()
    {
        if (isInitialized) return;
        isInitialized = true;
        specialTypes.Clear();
        specialTypes.AddRange(OfferTypes);
        purchaser.RegisterListener(this);
    }

    /// <summary>Tells every listener which offer is on, picking and storing one first when none is stored.</summary>
    public void ActivateListeners()
    {
        if (!store.HasKey(OFFER_TYPE_KEY)) UpdateCurrentOfferType();
        var stored = store.GetString(OFFER_TYPE_KEY);
        // A number or a name from another version is no offer.
        if (!Enum.TryParse<MarketName>(stored, ignoreCase: true, out var type) || !Enum.IsDefined(type) || int.TryParse(stored, out _))
        {
            logger.LogWarning("SPOF_ Stored offer type '{Type}' is no product; nothing is activated", stored);
            return;
        }
        foreach (var listener in Hearing()) listener.OnActivated(type);
    }

    /// <summary>Counts the offer down once a second from <paramref name="secondsLeft"/>, telling the listeners each second and at the end.</summary>
    public IEnumerator TimerTicking(int secondsLeft)
    {
        isTimerActive = true;
        timerValue = secondsLeft;
        TellTime();
        while (timerValue > 0)
        {
            yield return OneSecond;
            timerValue--;
            TellTime();
        }
        isTimerActive = false;
        SaveTimeValues();
        FinishListeners();
    }

    /// <summary>Sale times are not scheduled: only the test panel starts a sale.</summary>
    public void CalculateAndSetupTime() { }

    public void SaveTimeValues()
    {
        store.SetInt(TIME_LEFT_KEY, timerValue);
        store.SetString(LAST_TIME_ENTERED_KEY, clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
    }

    public void OnIAPInitialized(bool isSuccess) { }

    public void OnProductPurchased(IAPData? productData) { }

    public void OnPurchaseFailed(string productId, string failureReason) { }

    protected override void Awake()
    {
        logger.LogDebug("SPOF_ AWAKE");
        if (instances.Get(World!) is { } first && first != this)
        {
            Destroy(SceneObject);
            return;
        }
        instances.Set(World!, this);
    }

    protected override void Start()
    {
        curDayNumber = clock.GetLocalNow().DayOfYear;
        prevDayNumber = store.GetInt(PREV_OFFER_DAY_KEY, -1);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveTimeValues();
    }

    protected override void OnApplicationQuit() => SaveTimeValues();

    protected override void OnDestroy()
    {
        if (isInitialized) purchaser.RemoveListener(this);
        if (World is { } world) instances.Clear(world, this);
    }

    void UpdateCurrentOfferType()
    {
        IReadOnlyList<MarketName> types = specialTypes.Count > 0 ? specialTypes : OfferTypes;
        store.SetString(OFFER_TYPE_KEY, types[Random.Shared.Next(types.Count)].ToString());
    }

    void TellTime()
    {
        foreach (var listener in Hearing()) listener.OnTimeTicked(timerValue);
    }

    void FinishListeners()
    {
        store.DeleteKey(OFFER_TYPE_KEY);
        foreach (var listener in Hearing()) listener.OnFinished();
    }

    ISpecialOfferListener[] Hearing() => hearing ??= listeners is null ? [] : [.. listeners];
}
