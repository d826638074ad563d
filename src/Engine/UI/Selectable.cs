namespace Engine.UI;

/// <summary>
/// An interface control: it can be switched off (<see cref="Interactable"/>, or by a canvas group
/// above it) and shows its state by tinting its <see cref="TargetGraphic"/>. A control that is
/// not interactable still takes the pointer, so a tap on a disabled button never reaches the scene.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    Graphic? targetGraphic;
    bool targetChosen;

    private protected Selectable() { }

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the first graphic on its object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetChosen = true;
            if (targetGraphic == value) return;
            if (targetGraphic is not null && targetGraphic.tintSource == this) targetGraphic.tintSource = null;
            targetGraphic = value;
            if (value is not null) value.tintSource = this;
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable, enabled, and no canvas group above it says otherwise.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowInteraction(Transform);

    /// <summary>A pointer that went down on it is held and was not taken over by a drag.</summary>
    public bool IsPressed { get; private set; }

    internal Color CurrentTint => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    protected internal override void Awake()
    {
        if (!targetChosen) TargetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnDisable() => IsPressed = false;

    void IPointerDownHandler.OnPointerDown(InterfacePointer pointer) => IsPressed = IsInteractable;

    void IPointerUpHandler.OnPointerUp(InterfacePointer pointer) => IsPressed = false;
}
