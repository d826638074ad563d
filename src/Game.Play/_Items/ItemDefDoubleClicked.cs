using _CoreServicesAndTools._SoundManaging;

namespace _Items;

/// <summary>An item finished by a double tap only.</summary>
public class ItemDefDoubleClicked : ItemInter
{
    public SoundInfo? clickSound;

    public override void doubleClicked()
    {
        ActionFinished();
        if (clickSound is not null) SoundManager.PlayGameSound(clickSound);
    }
}
