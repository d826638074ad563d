namespace _UI;

/// <summary>An icon of the heads-up display's item bar, as the hints controller sees it.</summary>
public interface IUIItemClickable
{
    /// <summary>The findable's index; the clue icon's follows the last findable's.</summary>
    int GetItemIndex();

    /// <summary>Acts as if the player had tapped the icon.</summary>
    void ClickOnItem();

    /// <summary>True only for the clue icon.</summary>
    bool IsLastElement();
}
