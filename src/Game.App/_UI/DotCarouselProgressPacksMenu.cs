using _utils._FancyCustomExtencion;

namespace _UI;

/// <summary>The pack menu's dot row: its dots are made once, however often the cards are rebuilt.</summary>
public sealed class DotCarouselProgressPacksMenu : DotCarouselProgressView
{
    bool isSetUp;

    public override void Setup(int elementCount)
    {
        if (isSetUp) return;
        isSetUp = true;
        base.Setup(elementCount);
    }
}
