using Engine;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// A short strip that rises from the bottom of the screen saying there is no connection, and
/// fades away by itself. It has no panel on a wire: it only borrows the dialog's show and hide.
/// </summary>
public sealed class NoConnectionScreen : DialogOnWire
{
    const float Rise = 200, RiseDuration = 1.5f, TextFadeInDuration = 0.75f, FadeOutDuration = 0.3f;

    public UIText text = null!;
    public RectTransform textPanel = null!;
    public float originYPos;
    public Color textOriginColor;
    public Color panelOriginColor;
    public Image panelImage = null!;
    public bool isInit;

    Tween rise, textFade, panelFade;

    public override void Show(Action onClosed)
    {
        onDialogClosed += onClosed;
        SceneObject.SetActive(true);
        ShowMessage();
    }

    public override void Hide(Action? onClosed)
    {
        StopTweens();
        onClosed?.Invoke();
        Gone();
    }

    public void ShowMessage()
    {
        if (!isInit)
        {
            panelImage = textPanel.GetComponent<Image>()!;
            originYPos = textPanel.AnchoredPosition.Y;
            textOriginColor = text.Color.WithAlpha(1f);
            panelOriginColor = panelImage.Color;
            isInit = true;
        }
        StopTweens();
        textPanel.AnchoredPosition = textPanel.AnchoredPosition with { Y = originYPos };
        text.Color = textOriginColor;
        panelImage.Color = panelOriginColor;

        SceneObject.SetActive(true);
        rise = textPanel.TweenAnchorPos(textPanel.AnchoredPosition with { Y = originYPos + Rise }, RiseDuration).SetEase(Ease.OutCubic).OnComplete(FadeOut);
        textFade = text.TweenFade(1f, TextFadeInDuration);
    }

    void FadeOut()
    {
        panelFade = panelImage.TweenFade(0f, FadeOutDuration);
        textFade = text.TweenFade(0f, FadeOutDuration).OnComplete(Gone);
    }

    /// <summary>The strip is gone: the caller hears it, so a loaded strip is released rather than left behind.</summary>
    void Gone()
    {
        SceneObject.SetActive(false);
        var closed = onDialogClosed;
        onDialogClosed = null;
        closed?.Invoke();
    }

    void StopTweens()
    {
        rise.Kill();
        textFade.Kill();
        panelFade.Kill();
    }
}
