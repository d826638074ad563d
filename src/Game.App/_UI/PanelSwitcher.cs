/*
 * Swaps two panels in either direction with a single coroutine. Each public entry point assigns
 * the hide and show roles to the panels and their item arrays, then starts Switch, which shrinks
 * the outgoing items, waits, swaps the panels and starts the incoming slides. Raycasts on the
 * listed canvases are blocked during the shrink. Running tweens are kept per item, so that an
 * item's earlier animation is finished before a new one takes it over.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// Switches between two panels: the items of the one going shrink away one after another, then
/// the other panel's items slide in from the left, each a little after the one before. Taps are
/// off while the panels change.
/// </summary>
public sealed class PanelSwitcher : Behaviour
{
    public Canvas[] raycasters = [];
    public RectTransform panel_1 = null!;
    public RectTransform[] itemsForInstantSwitch_1 = [];
    public RectTransform[] itemsForAnimatingSwitch_1 = [];
    public readonly SceneEvent OnHideFinished = new();
    public RectTransform panel_2 = null!;
    public RectTransform[] itemsForInstantSwitch_2 = [];
    public RectTransform[] itemsForAnimatingSwitch_2 = [];
    public readonly SceneEvent OnShowFinished = new();
    public float itemsAnimDuration = 1f;
    /// <summary>
    /// Multiplied by the item's index: at 0.15 the first three items start at 0, 0.15 and 0.3
    /// seconds.
    /// </summary>
    public float delayBeforeItemsAnim = 0.15f;
    public EaseCurve hideItemsAnimationCurve = EaseCurve.Linear;
    public EaseCurve showItemsAnimationCurve = EaseCurve.Linear;

    /// <summary>
    /// The roles of the current switch. Switch reads them on both sides of its wait, so they must
    /// keep their values until it has passed.
    /// </summary>
    RectTransform panelToShow = null!;
    RectTransform[] itemsForInstantShow = [];
    RectTransform[] itemsForAnimatingShow = [];
    RectTransform panelToHide = null!;
    RectTransform[] itemsForInstantHide = [];
    RectTransform[] itemsForAnimatingHide = [];

    // One tween per animated item, so a switch can stop what the one before left running.
    readonly Dictionary<RectTransform, Tween> itemTweens = [];

    public void Hide_1_Show_2()
    {
        panelToHide = panel_1;
        itemsForInstantHide = itemsForInstantSwitch_1;
        itemsForAnimatingHide = itemsForAnimatingSwitch_1;
        panelToShow = panel_2;
        itemsForInstantShow = itemsForInstantSwitch_2;
        itemsForAnimatingShow = itemsForAnimatingSwitch_2;
        StartCoroutine(Switch());
    }

    public void Hide_2_Show_1()
    {
        panelToHide = panel_2;
        itemsForInstantHide = itemsForInstantSwitch_2;
        itemsForAnimatingHide = itemsForAnimatingSwitch_2;
        panelToShow = panel_1;
        itemsForInstantShow = itemsForInstantSwitch_1;
        itemsForAnimatingShow = itemsForAnimatingSwitch_1;
        StartCoroutine(Switch());
    }

    IEnumerator Switch()
    {
        SetRaycasters(false);
        SetActive(itemsForInstantHide, false);
        for (var i = 0; i < itemsForAnimatingHide.Length; i++)
        {
            var item = itemsForAnimatingHide[i];
            Animate(item, item.Transform.TweenScale(0f, itemsAnimDuration).SetDelay(i * delayBeforeItemsAnim).SetEase(hideItemsAnimationCurve));
        }
        // Lasts one item's duration without the staggered delays. With the defaults, the item at
        // index 2 starts at 0.3 s and is 0.7 s into its shrink when the wait ends; the loop below
        // finishes it.
        yield return new WaitForSeconds(itemsAnimDuration);

        panelToHide.SceneObject.SetActive(false);
        // With the panel already hidden, its items are restored unseen, ready for the next time it
        // is shown.
        SetActive(itemsForInstantHide, true);
        foreach (var item in itemsForAnimatingHide)
        {
            // Has to precede the scale reset, because completing the shrink sets the scale to 0.
            Stop(item);
            item.Transform.LocalScale = Vector3.One;
        }
        panelToShow.SceneObject.SetActive(true);
        SetActive(itemsForInstantShow, true);

        for (var i = 0; i < itemsForAnimatingShow.Length; i++)
        {
            var item = itemsForAnimatingShow[i];
            Stop(item);
            item.Transform.LocalScale = Vector3.One;
            // Read only after Stop, since a position taken in mid-slide would become the new
            // resting place.
            var place = item.AnchoredPosition;
            // Half of each width is added: a 1000 wide panel_2 and a 200 wide item give a start
            // 600 units to the left.
            item.AnchoredPosition = place - new Vector2((panel_2.Size.X + item.Size.X) / 2f, 0f);
            Animate(item, item.TweenAnchorPos(place, itemsAnimDuration).SetDelay(i * delayBeforeItemsAnim).SetEase(showItemsAnimationCurve));
        }
        yield return null;
        SetRaycasters(true);
    }

    void Animate(RectTransform item, Tween tween)
    {
        // Finishes a slide left from an earlier switch, so an item about to shrink does so from
        // its resting place.
        Stop(item);
        itemTweens[item] = tween;
    }

    /// <summary>
    /// Does nothing for an item without an entry. Entries are not removed when a tween runs out,
    /// only here.
    /// </summary>
    void Stop(RectTransform item)
    {
        // Completing a slide puts the item back in its place before it starts from the left again.
        if (itemTweens.Remove(item, out var running)) running.Kill(complete: true);
    }

    void SetRaycasters(bool isEnabled)
    {
        foreach (var raycaster in raycasters) raycaster.BlocksRaycasts = isEnabled;
    }

    static void SetActive(RectTransform[] items, bool active)
    {
        foreach (var item in items) item.SceneObject.SetActive(active);
    }
}
