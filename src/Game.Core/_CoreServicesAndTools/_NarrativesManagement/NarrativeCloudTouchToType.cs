using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>A story character's cloud for a line without a voice: typed page by page on taps.</summary>
public sealed class NarrativeCloudTouchToType : Behaviour, ITextTypingListener, INarrativeCloud
{
    public const int MAX_LETTERS_COUNT = 80;

    public DialogsTextTyping dialogsTextTyping = null!;
    public UIText messageText = null!;

    /// <summary>A hidden auto-sized copy of the text that finds each page's font size; optional.</summary>
    public UIText? messageFontCorrector;

    // The scene enables the tail piece that points at the speaker.
    public Renderer? RightUp, LeftUp, LeftDown, RightDown;

    NarrativeClosedDelegate? closedCallback;

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = p with { Z = -29f };
    }

    public void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback) => Show(narrative.Message, closedCallback);

    public void Show(string message, NarrativeClosedDelegate? closedCallback)
    {
        SceneObject.SetActive(true);
        this.closedCallback = closedCallback;
        messageText.Text = "";
        var pages = message.Length <= MAX_LETTERS_COUNT ? [message] : DialogsMessageSplitter.SplitMessageCustom(message, MAX_LETTERS_COUNT);
        dialogsTextTyping.StartTyping(pages, this);
    }

    public IEnumerator ShowWaitForClose(Narrative narrative) => ShowWaitForClose(narrative.Message);

    public IEnumerator ShowWaitForClose(string message)
    {
        var closed = false;
        Show(message, () => closed = true);
        while (!closed) yield return null;
    }

    public void OverallColliderClicked() => dialogsTextTyping.isClickedToStartNewText = true;

    public void CloseNarrative() => SceneObject.SetActive(false);

    public void OnPartTypingStarted(string partText)
    {
        messageText.Text = "";
        PageFontSize.Fit(messageText, messageFontCorrector, partText);
    }

    public void OnLetterTyped(char c) => messageText.Text += c;

    public void OnPartTypingFinished(string partText) => messageText.Text = partText;

    public void OnTypingOver()
    {
        // Closed before the callback runs, so a callback that shows the next line here keeps it.
        var callback = closedCallback;
        closedCallback = null;
        CloseNarrative();
        callback?.Invoke();
    }

    internal bool[] TailsActive() =>
        [IsOn(RightUp), IsOn(LeftUp), IsOn(LeftDown), IsOn(RightDown)];

    static bool IsOn(Renderer? tail) => tail is not null && tail.SceneObject.ActiveSelf;
}
