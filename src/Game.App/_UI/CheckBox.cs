using Engine;
using Engine.Rendering;
using Engine.UI;

namespace _UI;

/// <summary>A two-state box: its click asks the owner's callback for the new state and shows it.</summary>
public sealed class CheckBox : Behaviour
{
    public Image image = null!;
    public Sprite stateON = null!;
    public Sprite stateOFF = null!;

    Func<bool>? checkBoxClickedCallback;

    public void setState(bool isOn) => image.Sprite = isOn ? stateON : stateOFF;

    public void setCallback(Func<bool>? callback) => checkBoxClickedCallback = callback;

    /// <summary>Bound to the box's button.</summary>
    public void clicked()
    {
        if (checkBoxClickedCallback is not null) setState(checkBoxClickedCallback());
    }
}
