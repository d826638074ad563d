using _UI;
using Engine;
using Engine.UI;

namespace _Game;

/// <summary>
/// The consent window: a question with two answers over the darkened screen. One request shows at
/// a time; requests made meanwhile wait their turn. Main thread only.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    public SceneObject window = null!;
    public UIText titleText = null!;
    public UIText messageText = null!;
    public UIText acceptText = null!;
    public UIText declineText = null!;

    readonly Queue<(ConsentTexts Texts, Action<bool> OnAnswered)> waiting = new();
    Action<bool>? answering;

    /// <summary>A question is on screen, waiting for the player.</summary>
    public bool IsOpen => answering is not null;

    /// <summary>Asks the question now, or after the one on screen; <paramref name="onAnswered"/> gets true for the accepting answer.</summary>
    public void Show(ConsentTexts texts, Action<bool> onAnswered)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(onAnswered);
        if (IsOpen) waiting.Enqueue((texts, onAnswered));
        else Open(texts, onAnswered);
    }

    /// <summary>The accepting button's answer.</summary>
    public void Accept() => Answer(true);

    /// <summary>The declining button's answer.</summary>
    public void Decline() => Answer(false);

    void Open(ConsentTexts texts, Action<bool> onAnswered)
    {
        titleText.ShowInSelectedLanguage(texts.Title.GetLocalizedString());
        messageText.ShowInSelectedLanguage(texts.Message.GetLocalizedString());
        acceptText.ShowInSelectedLanguage(texts.Accept.GetLocalizedString());
        declineText.ShowInSelectedLanguage(texts.Decline.GetLocalizedString());
        answering = onAnswered;
        window.SetActive(true);
    }

    void Answer(bool accepted)
    {
        if (answering is not { } onAnswered) return;
        answering = null;
        window.SetActive(false);
        if (waiting.TryDequeue(out var next)) Open(next.Texts, next.OnAnswered);
        onAnswered(accepted);
    }
}
