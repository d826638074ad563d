using _Analytics;

namespace _Game;

/// <summary>The start-up's own pieces made before the application scope: the dispatcher, the analytics file and its back end, the connectivity check and the consent window.</summary>
public sealed record StartUpServices(
    MainThreadDispatcher Dispatcher,
    AnalyticsEventsFile AnalyticsFile,
    IFirebaseBackEnd FirebaseBackEnd,
    InternetConnectionCheck ConnectionCheck,
    ConsentSettings ConsentSettings,
    ConsentDialog ConsentDialog);
