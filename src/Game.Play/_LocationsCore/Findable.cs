using _CoreServicesAndTools._SoundManaging;
using _Items;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace _LocationsCore;

/// <summary>A hidden object the player taps to collect; the set of them is the location's progress.</summary>
public sealed class Findable : Behaviour
{
    /// <summary>The picture of the findable in the heads-up display's item bar.</summary>
    public Sprite? uiIcon;

    public Action<Findable, bool>? OnItemFound;
    public Action? OnInitialized;

    Engine.Transform? _finalParent;

    public Sprite? UIIconSprite => uiIcon;

    public int Index { get; private set; }

    /// <summary>Found now or restored as found from the saved state.</summary>
    public bool IsFound { get; private set; }

    /// <summary>Found and already shown as found in this play.</summary>
    public bool IsCurrentlyFound { get; private set; }

    public ItemDefClick? ItemDefClickOwner { get; private set; }

    public void Initialize(int ind, bool isFound, Engine.Transform? finalParent)
    {
        _finalParent = finalParent;
        Index = ind;
        ItemDefClickOwner = GetComponent<ItemDefClick>();
        IsFound = isFound;
        IsCurrentlyFound = false;
        OnInitialized?.Invoke();
    }

    public void SetCurrentlyFound(bool isFound) => IsCurrentlyFound = isFound;

    public void Collect()
    {
        var firstTime = !IsFound;
        IsFound = true;
        IsCurrentlyFound = true;
        OnItemFound?.Invoke(this, firstTime);
        PrepareForCollecting();
        SoundManager.PlayFindableCollectSound();
    }

    public void PrepareForCollecting()
    {
        Transform.SetParent(_finalParent);
        Transform.KillTweens();
        if (ItemDefClickOwner?.sr is { } sr)
        {
            ItemDefClickOwner.BringToFront(sr);
            sr.Enabled = true;
            sr.MaskInteraction = MaskInteraction.None;
        }
    }
}
