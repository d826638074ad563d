/*
 * Shows an unvoiced story line in one of two layouts, dialog or monolog, and types it out page by
 * page. ShowDialog and ShowMonolog point the current-layout fields at their own arrow, cloud and
 * text, then share Show, which resets the panel and hands the pages to dialogsTextTyping with this
 * object as listener. The typing reports back through the listener methods, which draw each page,
 * while a tap only sets a flag on the typing. Once the typing reports its end, Hide closes the
 * panel and runs the collected callbacks.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The narrator for lines without a voice: typed page by page, a tap to go on.</summary>
public sealed class CharacterNarrative : CharacterNarrativeBase, ITextTypingListener
{
    /// <summary>
    /// The longest message, in characters, that stays on one page: 70 pass through whole, 71 go to
    /// the splitter.
    /// </summary>
    public const int MAX_LETTERS_COUNT_IN_MESSAGE = 70;

    public DialogsTextTyping dialogsTextTyping = null!;
    public UIText messageDialogText = null!, messageMonologText = null!;

    /// <summary>Hidden auto-sized copies of the two texts that find each page's font size; optional.</summary>
    public UIText? tmpDialogFontSizeFitter, tmpMonologFontSizeFitter;

    public RectTransform arrowDialog = null!, arrowMonolog = null!;
    public float arrowDialogOriginY, arrowMonologOriginY;
    public Image cloudDialog = null!, cloudMonolog = null!;
    public SceneObject closeButton = null!;
    public Transform itemsParent = null!;

    /// <summary>
    /// Null until ShowDialog or ShowMonolog picks a layout; Show and the typing callbacks use these
    /// fields without checking.
    /// </summary>
    RectTransform arrow = null!;
    float arrowOriginY;
    Image currentCloud = null!;
    UIText currentMessage = null!;
    UIText? currentTMPFontSizeFitter;
    Action? closeCallback;
    bool isCloseButtonOn;
    Tween arrowBob;
    Coroutine? closeButtonDelay;

    public bool IsOpened { get; private set; }

    public override void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction)
    {
        arrow = arrowDialog;
        arrowOriginY = arrowDialogOriginY;
        currentCloud = cloudDialog;
        currentMessage = messageDialogText;
        currentTMPFontSizeFitter = tmpDialogFontSizeFitter;
        Show(narrative, isLeft, closeCallbackAction);
    }

    public override void ShowMonolog(Narrative narrative, Action? closeCallbackAction)
    {
        arrow = arrowMonolog;
        arrowOriginY = arrowMonologOriginY;
        currentCloud = cloudMonolog;
        currentMessage = messageMonologText;
        currentTMPFontSizeFitter = tmpMonologFontSizeFitter;
        Show(narrative, isLeft: true, closeCallbackAction);
    }

    void Show(Narrative narrative, bool isLeft, Action? callback)
    {
        SceneObject.SetActive(true);
        // Added, not assigned: when a line is shown before the previous one was hidden, the
        // earlier callback is kept and the next Hide runs both, oldest first.
        closeCallback += callback;
        IsOpened = true;
        NarrativeViewLook.StopArrow(ref arrowBob, arrow, arrowOriginY);
        arrow.SceneObject.SetActive(false);
        foreach (var graphic in (ReadOnlySpan<Graphic>)[cloudDialog, cloudMonolog, messageDialogText, messageMonologText])
            graphic.SceneObject.SetActive(false);
        currentCloud.SceneObject.SetActive(true);
        currentMessage.SceneObject.SetActive(true);
        NarrativeViewLook.Mirror(itemsParent, currentMessage.Transform, isLeft);
        currentMessage.Text = "";
        currentMessage.AutoSize = false;
        ShowIdleAnim();
        NarrativeViewLook.FadeIn(currentMessage);
        NarrativeViewLook.FadeIn(currentCloud);
        // The previous line's delay has to stop here, or it could turn taps on too early for the
        // new line.
        StopCoroutine(closeButtonDelay);
        closeButtonDelay = StartCoroutine(EnableCloseButtonLater());
        var message = narrative.Message;
        var pages = message.Length <= MAX_LETTERS_COUNT_IN_MESSAGE ? [message] : DialogsMessageSplitter.SplitMessageCustom(message, MAX_LETTERS_COUNT_IN_MESSAGE);
        dialogsTextTyping.StartTyping(pages, this);
    }

    IEnumerator EnableCloseButtonLater()
    {
        isCloseButtonOn = false;
        closeButton.SetActive(false);
        yield return NarrativeViewLook.CloseButtonDelay;
        isCloseButtonOn = true;
        closeButton.SetActive(true);
    }

    /// <summary>The panel's tap: finishes the page, turns it, or ends the line.</summary>
    public void narrativeButtonClicked()
    {
        // A tap during the delay is dropped, not remembered for later.
        if (isCloseButtonOn) dialogsTextTyping.isClickedToStartNewText = true;
    }

    public override void Hide()
    {
        IsOpened = false;
        // Taken and cleared before the call, so a callback runs once, and one added meanwhile
        // waits for the next Hide.
        var callbacks = closeCallback;
        closeCallback = null;
        SceneObject.SetActive(false);
        CountHide();
        base.Hide();
        // Last, so a callback that opens the next line here keeps its panel, character and callback.
        callbacks?.Invoke();
    }

    public void OnPartTypingStarted(string partText)
    {
        currentMessage.Text = "";
        // Fitted to the whole page before its first letter appears, because the text itself only
        // grows letter by letter.
        PageFontSize.Fit(currentMessage, currentTMPFontSizeFitter, partText);
        ShowSpeakingAnim();
        NarrativeViewLook.StopArrow(ref arrowBob, arrow, arrowOriginY);
        arrow.SceneObject.SetActive(false);
    }

    public void OnLetterTyped(char c) => currentMessage.Text += c;

    public void OnPartTypingFinished(string partText)
    {
        ShowIdleAnim();
        // Replaces the letters typed so far, so a page cut short still ends up complete.
        currentMessage.Text = partText;
        arrowBob = NarrativeViewLook.BobArrow(arrow, arrowOriginY);
    }

    public void OnTypingOver()
    {
        NarrativeViewLook.StopArrow(ref arrowBob, arrow, arrowOriginY);
        Hide();
    }
}
