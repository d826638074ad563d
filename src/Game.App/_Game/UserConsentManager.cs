using Engine;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The publisher's privacy window: asks once whether the player consents, keeps the answer in the
/// key-value store, and asks again whenever the settings want it. A player who never answered has
/// not consented. Callbacks after a stored answer arrive from a worker thread, after a shown
/// window from the main thread.
/// </summary>
public sealed class UserConsentManager : IDisposable
{
    const string CONSENT_KEY = "user_consent_answer";

    static readonly WorldLocal<UserConsentManager> instances = new();

    readonly IKeyValueStore store;
    readonly ConsentDialog dialog;
    readonly ILogger logger;
    readonly World world;

    public UserConsentManager(IKeyValueStore store, ConsentDialog dialog, ILogger<UserConsentManager> logger)
    {
        this.store = store;
        this.dialog = dialog;
        this.logger = logger;
        world = World.Current ?? throw new InvalidOperationException("The consent manager is made on the main thread of a world.");
        instances.Set(world, this);
    }

    /// <summary>The last one made in the current world.</summary>
    public static UserConsentManager? Instance => instances.Value;

    /// <summary>Leaves the world without a consent manager once its scope goes.</summary>
    public void Dispose() => instances.Clear(world, this);

    /// <summary>Whether the player said yes in the privacy window.</summary>
    public bool HasUserConsent => store.GetInt(CONSENT_KEY) == 1;

    /// <summary>Shows the privacy window unless the player answered it before; <paramref name="onConfirmed"/> runs once the player is through.</summary>
    public void HandleGdpr(Action onConfirmed)
    {
        ArgumentNullException.ThrowIfNull(onConfirmed);
        if (store.HasKey(CONSENT_KEY)) ServiceAnswer.FromWorkerThread(onConfirmed, logger);
        else Show(onConfirmed);
    }

    /// <summary>Opens the privacy window again; the new answer replaces the old one.</summary>
    public void ShowGdprWithoutConsent() => Show(null);

    void Show(Action? onAnswered) =>
        MainThreadDispatcher.RunOnMainThread(() => dialog.Show(ConsentTexts.Privacy, agreed =>
        {
            store.SetInt(CONSENT_KEY, agreed ? 1 : 0);
            onAnswered?.Invoke();
        }));
}
