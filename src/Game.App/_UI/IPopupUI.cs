namespace _UI;

/// <summary>What every dialog offers its caller: show it, and hear once when it has closed.</summary>
public interface IPopupUI
{
    void Show(Action onClosed);

    void Hide();
}
