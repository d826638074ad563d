namespace _UI;

/// <summary>How the screen is held, as the safe-area helper records it.</summary>
public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}
