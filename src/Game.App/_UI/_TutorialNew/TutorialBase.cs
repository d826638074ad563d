using System.Collections;
using _Game;
using LocationsData_Locations_Part_1_1_NewLife_;

namespace _TutorialNew;

/// <summary>
/// One guided action's highlight and hand: the glows come on at once; a player who has not acted
/// within the grace time gets the dark veil with the targets lifted over it and the hand.
/// </summary>
public sealed class TutorialBase(TutorialManager tm)
{
    public readonly TutorialManager tm = tm;

    public IEnumerator ShowTutorial(Func<bool> waitingWhileCondition, IHandAnimation handAnimation, ItemToHighlight?[] items)
    {
        handAnimation.StopAnimation();
        foreach (var item in items) item?.HighlightAtOrigin();
        yield return new WaitForMinOfSecondsOrWhile(tm.CurrentDelayBeforeHandAnim, waitingWhileCondition);
        if (waitingWhileCondition())
        {
            handAnimation.CreateAnimation();
            foreach (var item in items) item?.HighlightOverDark();
            tm.ShowDarkOverlay(true);
            while (waitingWhileCondition()) yield return null;
            tm.ShowDarkOverlay(false);
        }
        foreach (var item in items) item?.RemoveHighlight();
        handAnimation.StopAnimation();
    }
}
