using System.Numerics;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _LocationsCore;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// A hint panel: parked below the item bar, it rises just above the bar's top edge when shown and
/// sinks back when hidden. Between its show and the end of its hide it is the only active one.
/// </summary>
public abstract class HintPanelBase : Behaviour
{
    public const float SHOW_DUR = 0.8f;
    public const float HIDE_DUR = 0.4f;

    public RectTransform tr = null!;
    public RectTransform bottomPanel = null!;

    protected ResourceManager _resourceManager = null!;
    protected HintsProvider _hintsProvider = null!;
    protected GameConfig _gameConfig = null!;

    public event Action<HintPanelBase>? OnPanelShown;
    public event Action? OnPanelHidden;

    public bool IsShown { get; private set; }

    public abstract PanelType panelType { get; }

    /// <summary>The parked height, below the bar's top edge.</summary>
    public virtual float bottomPos => 0f;

    public float topPos => bottomPanel.Size.Y - 20f;

    public void Construct(HintsProvider hintsProvider, ResourceManager resourceManager, GameConfig gameConfig)
    {
        _hintsProvider = hintsProvider;
        _resourceManager = resourceManager;
        _gameConfig = gameConfig;
    }

    public virtual void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown)
    {
        OnPanelShown?.Invoke(this);
        IsShown = true;
        SceneObject.SetActive(true);
        tr.AnchoredPosition = new Vector2(0, bottomPos);
        tr.Transform.KillTweens();
        var rise = tr.TweenAnchorPos(new Vector2(0, topPos), SHOW_DUR).SetEase(Ease.OutBack, 2f).SetTarget(tr.Transform);
        if (onShown is not null) rise.OnComplete(onShown);
    }

    public void Hide() => Hide(null);

    public void Hide(Action? onHidden)
    {
        OnPanelHidden?.Invoke();
        IsShown = false;
        tr.Transform.KillTweens();
        tr.TweenAnchorPos(new Vector2(0, bottomPos), HIDE_DUR).SetEase(Ease.Linear).SetTarget(tr.Transform).OnComplete(() =>
        {
            SceneObject.SetActive(false);
            onHidden?.Invoke();
        });
    }

    /// <summary>Inactive at its parked height, as the controller starts and when the location goes.</summary>
    public void Park()
    {
        tr.Transform.KillTweens();
        tr.AnchoredPosition = new Vector2(0, bottomPos);
        IsShown = false;
        SceneObject.SetActive(false);
    }

    protected bool HasCoins(int price) => _resourceManager.HasEnoughResource(price, ResourceType.Coins);

    protected void Spend(int price) => _resourceManager.UseResource(price, ResourceType.Coins);

    protected static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
