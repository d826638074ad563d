using _CoreServicesAndTools._SoundManaging;
using Engine.Text;

namespace _Items;

/// <summary>One digit of a button safe: each tap counts it up by one, wrapping past <see cref="MaxIndexValue"/> to 0.</summary>
public class ItemSafeNumBtn : ItemInter
{
    public WorldText? numText;

    /// <summary>Hears the button's <see cref="index"/> after every tap.</summary>
    public Action<int>? clickedEvent;

    /// <summary>Its position in the safe's password.</summary>
    public int index { get; private set; }

    public virtual int MaxIndexValue => 9;

    public int CurrentNumber { get; set; }

    public virtual void Setup(int ind, int initValue)
    {
        index = ind;
        CurrentNumber = initValue;
        UpdateState();
    }

    public override void clicked()
    {
        SoundManager.PlayItemClickedSound();
        ChangeNumber();
        UpdateState();
        clickedEvent?.Invoke(index);
    }

    /// <summary>The tap's step alone: no sound, display or event.</summary>
    public void ChangeNumber() => CurrentNumber = CurrentNumber >= MaxIndexValue ? 0 : CurrentNumber + 1;

    public virtual void UpdateState()
    {
        if (numText is not null) numText.Text = CurrentNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
