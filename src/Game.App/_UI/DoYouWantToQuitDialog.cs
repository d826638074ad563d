using Engine;

namespace _UI;

/// <summary>The question asked before the player leaves a location: yes or no.</summary>
public sealed class DoYouWantToQuitDialog : Behaviour
{
    Action<bool>? _onClosed;

    public void Show(Action<bool> onClosed)
    {
        _onClosed = onClosed;
        SceneObject.SetActive(true);
    }

    /// <summary>Bound to the yes button.</summary>
    public void YesBtnClicked() => Close(true);

    /// <summary>Bound to the no button.</summary>
    public void NoBtnClicked() => Close(false);

    void Close(bool answer)
    {
        SceneObject.SetActive(false);
        var onClosed = _onClosed;
        _onClosed = null;
        onClosed?.Invoke(answer);
    }
}
