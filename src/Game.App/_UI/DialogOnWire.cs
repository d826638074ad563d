using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// A dialog panel that drops in from above, as if hanging on a wire, over a darkened screen, and
/// is pulled back up when it hides. While it moves a blocker swallows every tap, so nothing on or
/// behind it can be pressed half-way; the close callback given to <see cref="Show"/> runs once,
/// when the panel has gone.
/// </summary>
public class DialogOnWire : Behaviour, IPopupUI
{
    /// <summary>The anchored height above the screen where the panel hangs while hidden.</summary>
    public const float TOP_POS = 2613;

    const float ShowDelay = 0.2f, DarkAlpha = 0.7f, DarkHideShare = 0.9f;

    public float SHOW_DUR = 0.8f;
    public float HIDE_DUR = 0.8f;
    public RectTransform dialogTr = null!;
    public Image darkImage = null!;
    public SceneObject raycastBlocker = null!;
    public float originY;
    protected Action? onDialogClosed;
    public bool isRemembered;

    Action? onHidden;
    bool hiding;
    Tween move;
    Tween fade;

    /// <summary>True from <see cref="Show"/> until the panel has gone again.</summary>
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Slides the panel in; <paramref name="onClosed"/> runs once it has slid out again.</summary>
    public virtual void Show(Action onClosed)
    {
        // A second show before the close keeps both callers' callbacks: each still hears the close.
        onDialogClosed += onClosed;
        SceneObject.SetActive(true);
        raycastBlocker.SetActive(true);
        RememberOriginPosition();
        StopMoving();

        dialogTr.AnchoredPosition = new Vector2(0, TOP_POS);
        move = dialogTr.TweenAnchorPos(new Vector2(0, originY), SHOW_DUR).SetEase(Ease.OutBack).SetDelay(ShowDelay).OnComplete(Arrived);
        darkImage.Color = Color.Clear;
        fade = darkImage.TweenColor(Color.Black.WithAlpha(DarkAlpha), SHOW_DUR);
    }

    /// <summary>Runs when the panel has come to rest and takes taps.</summary>
    public virtual void OnShowAnimationFinished() { }

    public virtual void Hide() => Hide(null);

    /// <summary>Slides the panel out; <paramref name="onClosed"/> runs when it has gone, before the close callback.</summary>
    public virtual void Hide(Action? onClosed)
    {
        if (!IsShown)
        {
            onClosed?.Invoke();
            return;
        }
        onHidden += onClosed;
        if (hiding) return;
        hiding = true;
        StopMoving();
        raycastBlocker.SetActive(true);
        move = dialogTr.TweenAnchorPos(new Vector2(dialogTr.AnchoredPosition.X, TOP_POS), HIDE_DUR).SetEase(Ease.InBack).OnComplete(Gone);
        fade = darkImage.TweenColor(Color.Clear, DarkHideShare * HIDE_DUR);
    }

    /// <summary>Takes the panel's resting height from the layout, the first time only.</summary>
    public void RememberOriginPosition()
    {
        if (isRemembered) return;
        originY = dialogTr.AnchoredPosition.Y;
        isRemembered = true;
    }

    void Arrived()
    {
        raycastBlocker.SetActive(false);
        OnShowAnimationFinished();
    }

    void Gone()
    {
        hiding = false;
        var hidden = onHidden;
        onHidden = null;
        hidden?.Invoke();
        SceneObject.SetActive(false);
        var closed = onDialogClosed;
        onDialogClosed = null;
        closed?.Invoke();
    }

    void StopMoving()
    {
        hiding = false;
        move.Kill();
        fade.Kill();
    }
}
