/*
 * Lights or dims one pack-menu dot by swapping its sprite and scaling it, after the base class has
 * done its own part.
 */
using System.Numerics;
using _utils._FancyCustomExtencion;
using Engine.Rendering;
using Engine.UI;

namespace _UI;

/// <summary>A dot of the pack menu: its own picture, larger while lit.</summary>
public sealed class DotCarouselPackMenu : DotCarouselProgressElement
{
    public Sprite activeSprite = null!;
    public Sprite passiveSprite = null!;

    protected override void Awake() => _image = GetComponent<Image>()!;

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        _image.Sprite = isActive ? activeSprite : passiveSprite;
        var scale = isActive ? 1.2f : 1f;
        // A lit dot grows by a fifth in width and height; depth stays 1.
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
