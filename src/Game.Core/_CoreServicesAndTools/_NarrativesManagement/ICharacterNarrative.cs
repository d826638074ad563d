/*
 * Lets callers show a line and either get a callback on close or wait in a routine until it
 * closes, while events report the hide and the animation changes.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>What shows the narrator's lines: the two narrator views, their controller and the provider.</summary>
public interface ICharacterNarrative
{
    void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction);

    /// <summary>
    /// The returned routine has to be run for the wait to happen.
    /// </summary>
    IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction);

    void ShowMonolog(Narrative narrative, Action? closeCallbackAction);

    IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction);

    void SetSkin(CharacterSkin skin);

    event Action? OnNarrativeHide;

    event Action? OnIdleAnimShow;

    event Action? OnSpeakingAnimShow;
}
