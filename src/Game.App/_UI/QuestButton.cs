/*
 * Switches a menu button's mark on or off each time the button is enabled, so Construct or Constr
 * must hand over the config before that.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine;

namespace _UI;

/// <summary>A menu button for one part, marked once the part's last location is completed.</summary>
public sealed class QuestButton : Behaviour
{
    public GamePartType questType;
    public SceneObject? activeEventPanel;
    public SceneObject markIcon = null!;

    GameConfig _gameConfig = null!;

    public void Constr(GameConfig gameConfig) => _gameConfig = gameConfig;

    public void Construct(GameConfig gameConfig) => Constr(gameConfig);

    public GamePartType QuestType => questType;

    public void HighlightEventPanel(bool isHighlighted) => activeEventPanel?.SetActive(isHighlighted);

    /// <summary>
    /// A part the config has no entry for leaves the mark off. A completion saved while the button
    /// stays enabled shows only at the next enable.
    /// </summary>
    protected override void OnEnable() =>
        markIcon.SetActive(_gameConfig.GetPartInfo(questType) is { } part && DataLocalSaver.IsLocationCompleted(part.endLocation));
}
