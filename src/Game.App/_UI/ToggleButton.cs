using Engine;
using Engine.UI;

namespace _UI;

/// <summary>
/// A button that is selected or not and shows it; <see cref="Select"/> and <see cref="Deselect"/>
/// tell its owner, the <c>SetTo...State</c> forms only show the state.
/// </summary>
public abstract class ToggleButton : Behaviour
{
    public Button button = null!;
    public Action<ToggleButton>? onClickedCallback;
    public Action<ToggleButton>? onSelected;
    public Action<ToggleButton>? onDeselected;

    bool isInitialized;

    public bool isSelected { get; private set; }

    public int index { get; private set; }

    public void init(int index)
    {
        this.index = index;
        if (isInitialized) return;
        isInitialized = true;
        button.onClick.AddListener(OnButtonClicked);
    }

    public void OnButtonClicked() => onClickedCallback?.Invoke(this);

    public void Select()
    {
        SetToSelectedState();
        onSelected?.Invoke(this);
    }

    public void SetToSelectedState()
    {
        isSelected = true;
        UpdateSelectedState();
    }

    public void Deselect()
    {
        SetToDeselectedState();
        onDeselected?.Invoke(this);
    }

    public void SetToDeselectedState()
    {
        isSelected = false;
        UpdateDeselectedState();
    }

    public void EnableInteraction(bool enable) => button.Interactable = enable;

    protected abstract void UpdateSelectedState();

    protected abstract void UpdateDeselectedState();
}
