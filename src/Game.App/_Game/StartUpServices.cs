using _Analytics;

namespace _Game;

/// <summary>
/// The start-up's own pieces made before the application scope: the dispatcher, the analytics
/// file and its back end, the crash reporter's log, the connectivity check, the consent window and
/// the advertisement card with the advertising settings, the store's confirmation with its catalogue.
/// </summary>
public sealed record StartUpServices(
    MainThreadDispatcher Dispatcher,
    AnalyticsEventsFile AnalyticsFile,
    IFirebaseBackEnd FirebaseBackEnd,
    CrashReporter CrashReporter,
    InternetConnectionCheck ConnectionCheck,
    ConsentSettings ConsentSettings,
    ConsentDialog ConsentDialog,
    AdsSettings AdsSettings,
    AdOverlay AdOverlay,
    StoreSettings StoreSettings,
    StoreDialog StoreDialog);
