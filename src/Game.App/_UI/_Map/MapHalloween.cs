using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace _UI._Map;

/// <summary>A map that fits the screen: it does not scroll and stays pinned at its place.</summary>
public class MapHalloween : Map
{
    const float LastPinDelay = 0.1f;

    public bool isOpenedFromPackMenu { get; private set; }

    public override void Show(bool isFromPackMenu, out bool isNewLocationOpened, Action onCompleted)
    {
        isOpenedFromPackMenu = isFromPackMenu;
        base.Show(isFromPackMenu, out isNewLocationOpened, onCompleted);
        if (scrollRect is not null) scrollRect.Enabled = false;
    }

    protected override void Start() => StartCoroutine(PinToOrigin());

    // The menu's layout settles over the first frames; pin again after it.
    IEnumerator PinToOrigin()
    {
        Pin();
        yield return null;
        Pin();
        yield return new WaitForSeconds(LastPinDelay);
        Pin();
    }

    void Pin() => tr.AnchoredPosition = Vector2.Zero;
}
