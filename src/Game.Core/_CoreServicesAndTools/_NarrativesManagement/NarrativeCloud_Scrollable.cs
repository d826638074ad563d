/*
 * Plays a line's clip while its text is revealed, and closes the cloud on request. Show resets
 * what the previous line left, starts the sound and the reveal, and lets each typed symbol drive
 * an AutoScroll until the player touches a scrollable text. IsCurrentNarrativeShown then decides
 * whether a tap completes the line or closes it. Closing hides the object, stops the sound and
 * runs the callbacks collected by Show.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// A cloud for a voiced line: the whole line, revealed in step with its clip and scrolled line by
/// line, which the player may drag. The first tap during the reveal shows it all, the next closes it.
/// </summary>
public sealed class NarrativeCloud_Scrollable : Behaviour, INarrativeCloud
{
    /// <summary>
    /// A 6 s clip over 100 characters gives 0.06 s each; a 2 s clip would give 0.02 and is held at
    /// 0.04, so the text then outlasts the voice.
    /// </summary>
    const float MinSecondsPerCharacter = 0.04f, MaxSecondsPerCharacter = 0.1f;

    public UIText _text = null!;
    public NarrativeCloud_Scroll _scroll = null!;
    /// <summary>
    /// A tail left null is skipped by SetTail; SpeechCloudPieces.VoicedCloud does not set these.
    /// </summary>
    public Renderer? _rightUp, _leftUp, _leftDown, _rightDown;

    public NarrativeClosedDelegate? OnNarrativeClose;

    public event Action? OnNarraiveShown;

    SoundHandle? _voiceOverSource;
    AutoScroll? _currentAutoScroll;
    Narrative? _currentNarrative;
    /// <summary>
    /// Set by a touch on a scrollable text and cleared only by the next Show, so letting go does
    /// not resume the automatic scroll.
    /// </summary>
    bool _scrollStoped;
    bool _inited;
    System.Numerics.Vector2 _initialTextLocalPosition;
    GlobalResourcesStore? _globalResourcesStore;
    LocalizationService? localization;

    /// <summary>
    /// Must come before the first Show, because Init runs once and subscribes to locale changes
    /// only if the service is already there.
    /// </summary>
    public void Construct(GlobalResourcesStore globalResourcesStore, LocalizationService localization)
    {
        _globalResourcesStore = globalResourcesStore;
        this.localization = localization;
    }

    public bool IsCurrentNarrativeShown { get; private set; }

    /// <summary>Seconds per revealed character: the clip spread over the message, within readable limits.</summary>
    public static float RevealInterval(float clipLength, int messageLength) =>
        Math.Clamp(clipLength / Math.Max(messageLength, 1), MinSecondsPerCharacter, MaxSecondsPerCharacter);

    void Init()
    {
        _scroll.OnTouchedDown += () => _scrollStoped = true;
        // Taken before any line has been revealed or scrolled here, so Show can put the text back
        // to it for each new line.
        _initialTextLocalPosition = _text.RectTransform.AnchoredPosition;
        if (localization is not null)
        {
            // Tables still loading at the first line: the font comes with the first locale they select.
            if (localization.IsInitialized) ApplyFontMaterial(localization.SelectedLocale.Code);
            localization.SelectedLocaleChanged += OnSelectedLocaleChanged;
        }
        _inited = true;
    }

    public void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback)
    {
        // Checked before anything changes, so a line without a clip throws and leaves the current
        // one running.
        var clip = narrative.VoiceOver?.clip ?? throw new ArgumentException("A voiced line needs its clip.", nameof(narrative));
        if (!_inited) Init();
        // Callbacks add up: a second Show before a close keeps the first callback, and one close
        // runs both.
        OnNarrativeClose += closedCallback;
        _currentAutoScroll?.Stop();
        _text.KillActions();
        _text.RectTransform.AnchoredPosition = _initialTextLocalPosition;
        _voiceOverSource?.Stop();
        _voiceOverSource = SoundManager.PlaySound(clip, 1f);
        _scrollStoped = false;
        IsCurrentNarrativeShown = false;
        var autoScroll = _currentAutoScroll = new AutoScroll(_text, narrative.Message.Length);
        _text.ShowText(narrative.Message, RevealInterval(clip.Length, narrative.Message.Length), ShowTextMode.CharacterFixedPosition)
            .SetActionMode(ActionMode.Linear)
            .OnSymbolTyped(i =>
            {
                // Uses the captured scroller, not the field, which the next Show replaces.
                if (i > 0 && !_scrollStoped) autoScroll.Scroll(i);
            })
            .OnComplete(() =>
            {
                IsCurrentNarrativeShown = true;
                OnNarraiveShown?.Invoke();
            })
            .Invoke();
        _currentNarrative = narrative;
    }

    /// <summary>
    /// As an iterator it shows nothing until first advanced, and it ends only after CloseNarrative
    /// has run the callback.
    /// </summary>
    public IEnumerator ShowWaitForClose(Narrative narrative)
    {
        var closed = false;
        Show(narrative, () => closed = true);
        while (!closed) yield return null;
    }

    public void SkipNarrative()
    {
        // The reveal is stopped first so that it cannot go on changing the text that is completed
        // below.
        _text.KillActions();
        TurnOffVoiceOverSource();
        if (_currentNarrative is not null) _text.Text = _currentNarrative.Message;
        // Lifts the reveal's limit whatever the length of the message.
        _text.MaxVisibleCharacters = int.MaxValue;
        _currentAutoScroll?.ScrollToTheEnd();
        IsCurrentNarrativeShown = true;
    }

    public void SkipOrClose()
    {
        if (IsCurrentNarrativeShown) CloseNarrative();
        else SkipNarrative();
    }

    public void OverallColliderClicked() => SkipOrClose();

    public void CloseNarrative()
    {
        // Every subscriber runs once, after the cloud is closed, so one that opens the next line keeps it.
        var callbacks = OnNarrativeClose;
        OnNarrativeClose = null;
        // Show does not activate the object again.
        SceneObject.SetActive(false);
        TurnOffVoiceOverSource();
        callbacks?.Invoke();
    }

    public void TurnOffVoiceOverSource()
    {
        _voiceOverSource?.Stop();
        _voiceOverSource = null;
    }

    public void SetUpClouds(NarrativeCloudTouchToType referenceCloud)
    {
        // The order is right up, left up, left down, right down, and at least four entries are
        // needed.
        var tails = referenceCloud.TailsActive();
        SetTail(_rightUp, tails[0]);
        SetTail(_leftUp, tails[1]);
        SetTail(_leftDown, tails[2]);
        SetTail(_rightDown, tails[3]);
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when no line
        // was shown.
        if (localization is not null) localization.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        _currentAutoScroll?.Stop();
        if (_text is not null) _text.KillActions();
    }

    void OnSelectedLocaleChanged(Locale locale) => ApplyFontMaterial(locale.Code);

    void ApplyFontMaterial(string localeCode)
    {
        // A locale without a preset keeps the font material already in use.
        if (_globalResourcesStore?.GetMaterialPreset(localeCode) is { } material) _text.FontMaterial = material;
    }

    static void SetTail(Renderer? tail, bool active) => tail?.SceneObject.SetActive(active);
}
