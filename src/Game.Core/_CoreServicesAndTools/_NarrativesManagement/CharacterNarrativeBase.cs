using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The narrator panel: shows a line, tells the speaking character when to idle or speak, and hides.</summary>
public abstract class CharacterNarrativeBase : Behaviour, ICharacterNarrative
{
    Action? onNarrativeHide, onIdleAnimShow, onSpeakingAnimShow;
    int hideCount;

    public virtual void SetSkin(CharacterSkin skin) { }

    public virtual event Action? OnNarrativeHide { add => onNarrativeHide += value; remove => onNarrativeHide -= value; }

    public virtual event Action? OnIdleAnimShow { add => onIdleAnimShow += value; remove => onIdleAnimShow -= value; }

    public virtual event Action? OnSpeakingAnimShow { add => onSpeakingAnimShow += value; remove => onSpeakingAnimShow -= value; }

    public abstract void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction);

    public abstract void ShowMonolog(Narrative narrative, Action? closeCallbackAction);

    // Waiting for the next hide rather than for the callback: a routine whose callback a later
    // show replaced still ends, exactly once.
    public IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction)
    {
        var before = hideCount;
        ShowDialog(narrative, isLeft, closeCallbackAction);
        return NarrativeViewLook.UntilHidden(() => hideCount, before);
    }

    public IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction)
    {
        var before = hideCount;
        ShowMonolog(narrative, closeCallbackAction);
        return NarrativeViewLook.UntilHidden(() => hideCount, before);
    }

    public virtual void Hide() => onNarrativeHide?.Invoke();

    /// <summary>Views call it each time they have hidden, before their close callbacks run.</summary>
    protected void CountHide() => hideCount++;

    public void ShowIdleAnim() => onIdleAnimShow?.Invoke();

    public void ShowSpeakingAnim() => onSpeakingAnimShow?.Invoke();
}
