using Engine;
using Engine.UI;

namespace _utils._FancyCustomExtencion;

/// <summary>One dot of a carousel's dot row: lit while its card is centred.</summary>
public class DotCarouselProgressElement : Behaviour
{
    public Image _image = null!;
    public Color _activeColor = Color.White;
    public Color _deactiveColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Button _button = null!;

    public bool IsActive { get; private set; }

    public Button Button => _button;

    public virtual void SetActive(bool isActive)
    {
        _image.Color = isActive ? _activeColor : _deactiveColor;
        IsActive = isActive;
    }
}
