/*
 * Shows a voiced line in either the dialog or the monolog cloud of one panel, and closes it on a
 * button click or when the cloud itself closes. Both show methods first select the cloud, text and
 * arrow, then share one routine that resets the panel, starts the speaking animation and hands the
 * line to the cloud. Hide is the common way out: it counts the hide for the waiting routines,
 * raises the hide event and runs the close callback.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The narrator for voiced lines: the whole line in a voiced cloud, revealed with its clip.</summary>
public sealed class CharacterNarrative_Scrollable : CharacterNarrativeBase
{
    public NarrativeCloud_Scrollable _narrativeCloudDialog = null!, _narrativeCloudMonolog = null!;
    public UIText _messageDialogText = null!, _messageMonologText = null!;
    public RectTransform arrowDialog = null!, arrowMonolog = null!;
    public SceneObject closeButton = null!;
    public Transform itemsParent = null!;

    RectTransform arrow = null!;
    Action? _closeCallback;
    NarrativeCloud_Scrollable _currentCloud = null!;
    UIText _currentMessage = null!;
    bool isCloseButtonOn;
    Coroutine? closeButtonDelay;

    public bool isOpened { get; private set; }

    protected override void Start()
    {
        // Both clouds report a fully shown line here, which turns the character from speaking to
        // idle while the panel stays open.
        _narrativeCloudDialog.OnNarraiveShown += ShowIdleAnim;
        _narrativeCloudMonolog.OnNarraiveShown += ShowIdleAnim;
    }

    protected override void OnDestroy()
    {
        _narrativeCloudDialog.OnNarraiveShown -= ShowIdleAnim;
        _narrativeCloudMonolog.OnNarraiveShown -= ShowIdleAnim;
    }

    public override void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction)
    {
        _currentCloud = _narrativeCloudDialog;
        _currentMessage = _messageDialogText;
        arrow = arrowDialog;
        Show(narrative, isLeft, closeCallbackAction);
    }

    public override void ShowMonolog(Narrative narrative, Action? closeCallbackAction)
    {
        _currentCloud = _narrativeCloudMonolog;
        _currentMessage = _messageMonologText;
        arrow = arrowMonolog;
        Show(narrative, isLeft: true, closeCallbackAction);
    }

    void Show(Narrative narrative, bool isLeft, Action? callback)
    {
        SceneObject.SetActive(true);
        _closeCallback = callback;
        isOpened = true;
        // Dialog and monolog pieces share the panel, so all are switched off before the chosen
        // cloud and text are switched on; otherwise a monolog after a dialog would show both.
        arrowDialog.SceneObject.SetActive(false);
        arrowMonolog.SceneObject.SetActive(false);
        foreach (var o in (ReadOnlySpan<Component>)[_narrativeCloudDialog, _narrativeCloudMonolog, _messageDialogText, _messageMonologText])
            o.SceneObject.SetActive(false);
        _currentCloud.SceneObject.SetActive(true);
        _currentMessage.SceneObject.SetActive(true);
        NarrativeViewLook.Mirror(itemsParent, _currentMessage.Transform, isLeft);
        _currentMessage.Text = "";
        _currentMessage.AutoSize = false;
        ShowSpeakingAnim();
        NarrativeViewLook.FadeIn(_currentMessage);
        if (_currentCloud.GetComponent<Image>() is { } cloudImage) NarrativeViewLook.FadeIn(cloudImage);
        // The previous line's delay is stopped first, or it could enable the button too early for
        // this line.
        StopCoroutine(closeButtonDelay);
        closeButtonDelay = StartCoroutine(EnableCloseButtonLater());
        // The cloud drops its close subscribers on every close, so the panel subscribes again each line.
        _currentCloud.OnNarrativeClose -= Hide;
        _currentCloud.Show(narrative, Hide);
    }

    IEnumerator EnableCloseButtonLater()
    {
        isCloseButtonOn = false;
        closeButton.SetActive(false);
        yield return NarrativeViewLook.CloseButtonDelay;
        isCloseButtonOn = true;
        closeButton.SetActive(true);
    }

    /// <summary>
    /// Clicks during the delay are ignored. After it, a click on a line still being revealed skips
    /// to its end, and a click on a fully shown line hides the panel.
    /// </summary>
    public void OnNarrativeButtonClicked()
    {
        if (!isCloseButtonOn) return;
        if (_currentCloud.IsCurrentNarrativeShown)
        {
            Hide();
            return;
        }
        ShowIdleAnim();
        _currentCloud.SkipNarrative();
    }

    public override void Hide()
    {
        isOpened = false;
        // The callback is taken and cleared, and the panel deactivated, before it runs. A callback
        // that shows the next line therefore keeps that line's own callback and open panel, and a
        // second Hide cannot run the old callback again.
        var callback = _closeCallback;
        _closeCallback = null;
        SceneObject.SetActive(false);
        CountHide();
        base.Hide();
        callback?.Invoke();
    }
}
