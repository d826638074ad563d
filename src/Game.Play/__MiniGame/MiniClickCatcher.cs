using _LocationsCore;

namespace __MiniGame;

/// <summary>
/// The tappable collider of a mini-game's buttons and pieces. It behaves as every scene button
/// does; its own type lets a mini-game find its pieces apart from the location's buttons.
/// </summary>
public class MiniClickCatcher : ClickCatcher;
