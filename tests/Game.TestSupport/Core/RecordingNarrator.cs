using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;

namespace Game.Core.Tests.Support;

/// <summary>
/// A narrator that writes down each line it shows, by its text or, with <paramref name="byKind"/>,
/// as "monolog" or "dialog", and holds it open until told to close.
/// </summary>
public sealed class RecordingNarrator(List<string> heard, bool byKind = false) : ICharacterNarrative
{
    readonly Queue<Action?> open = new();

    public event Action? OnNarrativeHide { add { } remove { } }
    public event Action? OnIdleAnimShow { add { } remove { } }
    public event Action? OnSpeakingAnimShow { add { } remove { } }

    public void CloseLine() => open.Dequeue()?.Invoke();

    public void ShowMonolog(Narrative narrative, Action? closeCallbackAction)
    {
        heard.Add(byKind ? "monolog" : narrative.Message);
        open.Enqueue(closeCallbackAction);
    }

    public void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction)
    {
        heard.Add(byKind ? "dialog" : narrative.Message);
        open.Enqueue(closeCallbackAction);
    }

    public void SetSkin(CharacterSkin skin) => heard.Add($"skin {skin}");

    public IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction) => throw new NotSupportedException();

    public IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction) => throw new NotSupportedException();
}
