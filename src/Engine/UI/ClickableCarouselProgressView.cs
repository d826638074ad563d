namespace Engine.UI;

/// <summary>A progress view whose elements can be tapped to go to their item.</summary>
public abstract class ClickableCarouselProgressView : CarouselProgressView
{
    public abstract void AddElementClickedListener(Action<int> listener);

    public abstract void RemoveElementClickedListener(Action<int> listener);
}
