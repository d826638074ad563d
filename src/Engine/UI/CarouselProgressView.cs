namespace Engine.UI;

/// <summary>Shows which of a carousel's items is centred, such as a row of dots.</summary>
public abstract class CarouselProgressView : Behaviour
{
    public abstract void Setup(int elementCount);

    public abstract void SetActiveIndex(int index);
}
