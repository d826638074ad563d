using System.Collections;
using _LocationsCore;
using Engine;
using Engine.Routines;

namespace Game.UI;

/// <summary>The heads-up display over a running location; the game flow drives it.</summary>
public class UIGamePlay : Behaviour
{
    public virtual void ShowDarkStartCover(bool show) { }

    public virtual void ResetUIItemsState() { }

    public virtual void Init(Location location) { }

    public virtual void ShowScrollingAllTheElements() { }

    public virtual IEnumerator MakeClueShowEffect(Action? showingCompleted)
    {
        yield return new WaitForSeconds(1f);
        showingCompleted?.Invoke();
    }
}
