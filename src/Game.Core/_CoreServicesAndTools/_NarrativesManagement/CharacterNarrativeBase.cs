using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The narrator panel: shows a line, tells the speaking character when to idle or speak, and hides.</summary>
public abstract class CharacterNarrativeBase : Behaviour, ICharacterNarrative
{
    Action? onNarrativeHide, onIdleAnimShow, onSpeakingAnimShow;

    public virtual void SetSkin(CharacterSkin skin) { }

    public virtual event Action? OnNarrativeHide { add => onNarrativeHide += value; remove => onNarrativeHide -= value; }

    public virtual event Action? OnIdleAnimShow { add => onIdleAnimShow += value; remove => onIdleAnimShow -= value; }

    public virtual event Action? OnSpeakingAnimShow { add => onSpeakingAnimShow += value; remove => onSpeakingAnimShow -= value; }

    public abstract void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction);

    public abstract IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction);

    public abstract void ShowMonolog(Narrative narrative, Action? closeCallbackAction);

    public abstract IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction);

    public virtual void Hide() => onNarrativeHide?.Invoke();

    public void ShowIdleAnim() => onIdleAnimShow?.Invoke();

    public void ShowSpeakingAnim() => onSpeakingAnimShow?.Invoke();
}
