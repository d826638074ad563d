using Engine.Hosting;
using _UI;

namespace Game.App.Tests._UI;

/// <summary>The dialog screen in a headless host, tapped like a player would.</summary>
sealed class DialogStage : IDisposable
{
    public readonly HeadlessHost host;
    public readonly DialogScreen screen;

    /// <param name="world">A world a window draws, when given.</param>
    public DialogStage(bool withDialogTemplates = true, Action<Engine.Injection.Bindings>? services = null, Engine.World? world = null)
    {
        host = new HeadlessHost(world);
        screen = new DialogScreen(host.World, withDialogTemplates, services);
        host.RunFrame();
    }

    /// <summary>Runs frames until the dialog of this key is in the scene, and hands it out.</summary>
    public T Loaded<T>(string key) where T : class
    {
        T? found = null;
        host.RunUntil(() => (found = screen.Find<T>(key)) is not null, 5f);
        return found!;
    }

    /// <summary>Runs until the dialog's panel has come to rest (its blocker is off).</summary>
    public void UntilArrived(DialogOnWire dialog) => host.RunUntil(() => !dialog.raycastBlocker.ActiveSelf, 3f);

    public void Dispose() => screen.Dispose();
}
