using Engine;
using Engine.UI;

namespace _UI;

/// <summary>Where rewards fly to on the heads-up display's top panel: the coin counter's icon.</summary>
public sealed class TopUIPanelCollectFXTargetPositions : Component
{
    public RectTransform coinTarget = null!;

    public RectTransform CoinTarget => coinTarget;
}
