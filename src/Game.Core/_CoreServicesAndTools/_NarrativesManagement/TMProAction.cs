using Engine.Routines;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>A reveal built but not necessarily started: its function starts the routine with its settings.</summary>
public sealed class TMProAction
{
    readonly Func<TMProActionSettings, Coroutine?>? action;
    Coroutine? _actionCoroutine;

    public TMProAction(Func<TMProActionSettings, Coroutine?>? action)
    {
        this.action = action;
        ActionSettings = new TMProActionSettings();
    }

    public Func<TMProActionSettings, Coroutine?>? GetAction => action;

    public TMProActionSettings ActionSettings { get; }

    public void Invoke() => _actionCoroutine = action?.Invoke(ActionSettings);

    /// <summary>Stops the routine <see cref="Invoke"/> started on <paramref name="host"/>, the text it runs on.</summary>
    public void KillAction(IRevealableText host) => host.StopCoroutine(_actionCoroutine);
}
