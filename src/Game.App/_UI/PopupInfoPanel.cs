using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// The narrator's short instruction strip at the top of the screen. It slides down to show and
/// back up to hide, and its text can change while it is up. Every close callback given to a show
/// runs once, when the pop-up is hidden, whichever way it was closed.
/// </summary>
public sealed class PopupInfoPanel : Behaviour, IPopupUI
{
    const float SlideDuration = 0.5f;

    public UIText infoTMP = null!;
    public SkeletonAnimation ulvenAnim = null!;
    public RectTransform tr = null!;
    public float showPos;
    public float hidePos;
    public Button overallCloseBtn = null!;

    Action? onClosed;
    Action? onHidden;
    bool hiding;
    Tween slide;

    /// <summary>Up or sliding in: shown and not hiding.</summary>
    public bool IsShown => SceneObject.ActiveSelf && !hiding;

    public void Show(Action onClosed)
    {
        // A show that cuts the slide-out short still counts that hide: its callbacks run now.
        if (hiding) FinishHiding();
        this.onClosed += onClosed;
        SceneObject.SetActive(true);
        slide.Kill();
        tr.AnchoredPosition = tr.AnchoredPosition with { Y = hidePos };
        slide = tr.TweenAnchorPos(tr.AnchoredPosition with { Y = showPos }, SlideDuration);
    }

    public void Show(string infoText, bool enableCloseBtn, Action onClosed)
    {
        Show(onClosed);
        Setup(infoText, enableCloseBtn);
    }

    public void Setup(string infoText, bool enableCloseBtn)
    {
        infoTMP.ShowInSelectedLanguage(infoText);
        overallCloseBtn.SceneObject.SetActive(enableCloseBtn);
    }

    public void Hide()
    {
        if (!IsShown) return;
        hiding = true;
        onHidden = onClosed;
        onClosed = null;
        slide.Kill();
        slide = tr.TweenAnchorPos(tr.AnchoredPosition with { Y = hidePos }, SlideDuration).OnComplete(Hidden);
    }

    public void CloseBtnClicked() => Hide();

    void Hidden()
    {
        SceneObject.SetActive(false);
        FinishHiding();
    }

    void FinishHiding()
    {
        hiding = false;
        slide.Kill();
        var hidden = onHidden;
        onHidden = null;
        hidden?.Invoke();
    }
}
