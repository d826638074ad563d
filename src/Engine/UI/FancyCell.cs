namespace Engine.UI;

/// <summary>
/// One recycled cell of a scroll view: the view hands it a shared context once, then tells it which
/// item it shows (<see cref="Index"/>, <see cref="UpdateContent"/>) and where it sits on the view's
/// axis, 0 at one end, 0.5 in the middle, 1 at the other (<see cref="UpdatePosition"/>).
/// </summary>
public abstract class FancyCell<TItemData, TContext> : Behaviour where TContext : class
{
    /// <summary>The item shown; -1 before the first.</summary>
    public int Index { get; set; } = -1;

    public bool IsVisible => SceneObject.ActiveSelf;

    protected TContext Context { get; private set; } = null!;

    public void SetContext(TContext context) => Context = context;

    /// <summary>Once, after the context is set and before the first item.</summary>
    public virtual void Initialize() { }

    public virtual void SetVisible(bool visible) => SceneObject.SetActive(visible);

    public abstract void UpdateContent(TItemData itemData);

    public abstract void UpdatePosition(float position);
}
