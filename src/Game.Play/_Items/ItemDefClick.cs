/*
 * Treats gestures in two ways, by whether Initialize found a Findable on the same object. With
 * one, a tap collects it, the click sound is left out, and a drag or swipe earns the wrong-gesture
 * sound; without one, a tap just finishes the item. The showCoin routine is independent of both
 * and reveals the object after a delay.
 */
using System.Collections;
using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using _LocationsCore;
using Engine.Audio;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace _Items;

/// <summary>An item finished by one tap; on a findable's object the tap collects the findable.</summary>
public class ItemDefClick : ItemInter
{
    public bool disableClickSound;
    public AudioClip? clickSound;
    public Findable? findable;
    public SpriteRenderer? sr;

    public override void Initialize(Location? loc)
    {
        findable = GetComponent<Findable>();
        sr = GetComponent<SpriteRenderer>();
        base.Initialize(loc);
    }

    public override void clicked()
    {
        if (findable is not null)
        {
            // Taps are switched off before Collect runs, so that a second tap does not reach the
            // findable while it is being collected.
            EnableInteraction(false);
            findable.Collect();
        }
        ActionFinished();
    }

    public override void PlayActionFinishedSound()
    {
        if (findable is not null || disableClickSound) return;
        if (clickSound is not null) SoundManager.PlaySound(clickSound, 1f);
        else SoundManager.PlayItemClickedSound();
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (isDragged && findable is not null) SoundManager.PlayWrongGestureSound();
    }

    public override void Swiped(SwipeDirection dir)
    {
        if (findable is not null) SoundManager.PlayWrongGestureSound();
    }

    /// <summary>After <paramref name="waitTime"/>, shows the object and fades its sprite in from clear white.</summary>
    public IEnumerator showCoin(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        SceneObject.SetActive(true);
        if (sr is null) yield break;
        sr.Color = sr.Color.WhiteTransperant();
        // The fade is started but not waited for: a caller that waits on this routine goes on half
        // a second before the sprite is fully opaque.
        sr.TweenFade(1f, 0.5f);
    }
}
