using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using Engine.Audio;
using Microsoft.Extensions.Logging;

namespace _Items;

/// <summary>An item finished by a swipe in one of its directions; every swipe is reported, allowed or not.</summary>
public class ItemDefSwipe : ItemInter
{
    public SwipeDirection[] swipeDirection = [];
    public AudioClip? swipeSound;
    public bool enableSwipeSound = true;

    public Action<SwipeDirection>? OnSwiped;

    public override void Swiped(SwipeDirection dir)
    {
        if (Array.IndexOf(swipeDirection, dir) >= 0) ActionFinished();
        OnSwiped?.Invoke(dir);
    }

    public override void PlayActionFinishedSound()
    {
        World?.Logger.LogDebug("enableSwipeSound: {Enabled}", enableSwipeSound);
        if (!enableSwipeSound) return;
        if (swipeSound is not null) SoundManager.PlaySound(swipeSound, 1f);
        else SoundManager.PlayItemSwipedSound();
    }
}
