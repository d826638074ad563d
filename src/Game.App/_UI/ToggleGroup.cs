/*
 * Runs a row of toggle buttons as a single choice and reports changes through two events. Init
 * points the callbacks of each button at this group, so a tap arrives in OnButtonClicked, and the
 * Select or Deselect it causes returns through OnSelectedClicked or OnDeselectedClicked as a typed
 * event.
 */
using Engine;

namespace _UI;

/// <summary>
/// Buttons of which at most one is selected; a tap on the selected one deselects it only while
/// <see cref="canHaveNonSelectedButtons"/> holds.
/// </summary>
public abstract class ToggleGroup<TButton> : Behaviour where TButton : ToggleButton
{
    public TButton[] buttons = [];
    public bool canHaveNonSelectedButtons = true;

    public event Action<TButton>? OnButtonSelected;
    public event Action<TButton>? OnButtonDeselected;

    public TButton[] ToggleButtons => buttons;

    public void Init(int initialSelectedButtonIndex)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            button.init(i);
            // Assigned rather than added, so a repeated Init does not stack handlers.
            button.onClickedCallback = OnButtonClicked;
            button.onSelected = OnSelectedClicked;
            button.onDeselected = OnDeselectedClicked;
        }
        Setup();
        // Silent, unlike the Select below: listeners hear the initial selection only if they
        // subscribed before Init.
        ResetToDeselectedState();
        // An index outside the array, such as -1, leaves nothing selected.
        if (initialSelectedButtonIndex >= 0 && initialSelectedButtonIndex < buttons.Length) buttons[initialSelectedButtonIndex].Select();
    }

    /// <summary>Selects the button, deselecting the one selected before, so one group never shows two.</summary>
    public void SelectButton(int index)
    {
        var button = buttons[index];
        if (button.isSelected) return;
        DeselectCurrent();
        button.Select();
    }

    public void ResetToDeselectedState()
    {
        foreach (var button in buttons) button.SetToDeselectedState();
    }

    public void EnableInteraction(bool enable)
    {
        foreach (var button in buttons) button.EnableInteraction(enable);
    }

    /// <summary>The concrete group prepares its buttons.</summary>
    protected abstract void Setup();

    public void OnButtonClicked(ToggleButton button)
    {
        if (!button.isSelected)
        {
            // The old button's deselected event comes before the new one's selected event.
            DeselectCurrent();
            button.Select();
        }
        else if (canHaveNonSelectedButtons) button.Deselect();
    }

    public void OnSelectedClicked(ToggleButton button) => OnButtonSelected?.Invoke((TButton)button);

    public void OnDeselectedClicked(ToggleButton button) => OnButtonDeselected?.Invoke((TButton)button);

    void DeselectCurrent()
    {
        // Stops at the first selected button, relying on there being one at most.
        foreach (var other in buttons)
            if (other.isSelected)
            {
                other.Deselect();
                return;
            }
    }
}
