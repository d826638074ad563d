using Engine;
using Engine.Localization;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// The full-screen loading screen: the narrator look's background, the game's title and a bar
/// that never jumps. Loaders only set a target; every frame the bar climbs towards it at
/// <see cref="FillSpeed"/> and never moves back, and a loader can wait until it has caught up.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>Fill gained per second: a full bar takes 0.4 s.</summary>
    public const float FillSpeed = 2.5f;

    /// <summary>How long the screen shows before a load it runs starts.</summary>
    public const int LoadDelayMilliseconds = 300;

    public Image bgImage = null!;
    public EasyProgressBar easyProgressBar = null!;
    public Sprite daskSkinBg = null!;
    public Sprite lumenSkinBg = null!;
    public UIText titleText = null!;
    public UIText titleShadowText = null!;
    public UIText loadingText = null!;
    float targetProgress;
    LocalizationService? localization;
    Func<bool>? caughtUp;

    public EasyProgressBar progressBar => easyProgressBar;

    /// <summary>Where the bar is heading, 0..1.</summary>
    public float TargetProgress => targetProgress;

    public void Construct(LocalizationService localization) => this.localization = localization;

    /// <summary>Shows the screen; a screen that was hidden starts with an empty bar, one already shown keeps its bar.</summary>
    public void Show()
    {
        if (SceneObject.ActiveSelf) return;
        targetProgress = 0;
        progressBar.FillAmount = 0;
        ShowTexts();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetLoadingProgress(float progress) => targetProgress = progress;

    public void OnProgressChanged(float progress) => targetProgress = progress;

    public void UpdateView(CharacterSkin skin) => bgImage.Sprite = skin == CharacterSkin.Dask ? daskSkinBg : lumenSkinBg;

    /// <summary>
    /// Completes at the first frame where the bar has passed its target; at once on a hidden
    /// screen, whose bar does not move. Ends with the screen.
    /// </summary>
    public FrameWait WaitUntilProgressFinishes() =>
        Wait.Until(caughtUp ??= () => !SceneObject.ActiveInHierarchy || progressBar.FillAmount > targetProgress, DestroyCancellationToken);

    /// <summary>
    /// Shows the screen, runs <paramref name="loadable"/> with its progress on the bar, and hides
    /// the screen afterwards when <paramref name="shouldCloseAfterCompleting"/>. A failed load
    /// faults the task and leaves the screen shown for the caller's message.
    /// </summary>
    public async Task Load(ILoadable loadable, bool shouldCloseAfterCompleting)
    {
        ArgumentNullException.ThrowIfNull(loadable);
        Show();
        await Wait.Milliseconds(LoadDelayMilliseconds, DestroyCancellationToken);
        await loadable.Load(OnProgressChanged, WaitUntilProgressFinishes);
        if (!IsDestroyed && shouldCloseAfterCompleting) Hide();
    }

    protected override void Update()
    {
        var fill = progressBar.FillAmount;
        if (fill <= targetProgress) progressBar.FillAmount = fill + World!.Time.UnscaledDeltaTime * FillSpeed;
    }

    void ShowTexts()
    {
        if (localization is not { IsInitialized: true }) return;
        titleText.Text = titleShadowText.Text = localization.GetString(TextsTable, TitleKey);
        loadingText.Text = localization.GetString(TextsTable, LoadingKey);
    }

    const string TextsTable = "General";
    const string TitleKey = "GameTitle";
    const string LoadingKey = "Loading";
}
