using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Events;
using Engine.Physics2D;
using Engine.Rendering;

namespace _LocationsCore;

/// <summary>
/// A plain tappable collider for buttons placed in the scene (a sub-screen's entry, a dark
/// background that closes what lies on it). A disabled one takes no taps and, when asked, shows
/// <see cref="disableStateColor"/>.
/// </summary>
public class ClickCatcher : Behaviour
{
    public bool changeDisableStateColor;
    public Color disableStateColor = Color.White;
    public SoundInfo? clickSound;
    public readonly SceneEvent OnClicked = new();

    protected Collider2D? col;
    protected SpriteRenderer? sr;
    protected Color originColor;
    protected bool isInit;
    protected bool hasSpriteRenderer;

    public virtual void Init()
    {
        isInit = true;
        col = GetComponent<Collider2D>();
        sr = GetComponent<SpriteRenderer>();
        hasSpriteRenderer = sr is not null;
        if (sr is not null) originColor = sr.Color;
        UpdateDisableState();
    }

    /// <summary>
    /// Set-up may already have run when interaction was switched before the start; running it again
    /// would take the disabled colour for the original one.
    /// </summary>
    protected override void Start()
    {
        if (!isInit) Init();
    }

    public void EnableInteraction(bool isEnabled)
    {
        if (!isInit) Init();
        if (col is not null) col.Enabled = isEnabled;
        UpdateDisableState();
    }

    protected override void OnPointerDown()
    {
        if (LocationsUtils.IsPointerOverUIObject()) return;
        ClickOnButton();
    }

    public virtual void ClickOnButton()
    {
        SoundManager.PlaySound(clickSound);
        OnClicked.Invoke();
    }

    public void UpdateDisableState()
    {
        if (!hasSpriteRenderer || !changeDisableStateColor) return;
        sr!.Color = col is { Enabled: true } ? originColor : disableStateColor;
    }
}
