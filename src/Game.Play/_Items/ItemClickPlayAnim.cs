/*
 * Plays two animations on track 0 of a skeleton, one taking the place of the other. A tap starts
 * the click animation, its completion reaches OnAnimCompleted, and that returns to the idle loop,
 * plays the end sound and allows taps again. Start has to find the skeleton and subscribe before a
 * tap can animate.
 */
using _CoreServicesAndTools._SoundManaging;
using Engine.Animation;
using Engine.Audio;

namespace _Items;

/// <summary>An item that idles in a loop and plays its click animation once per tap; it never finishes.</summary>
public class ItemClickPlayAnim : ItemInter
{
    public string idleAnimName = "idle";
    public string clickAnimName = "click";
    public bool disableInteractionOnAnim;
    public AudioClip? soundAnimStarted;
    public AudioClip? soundAnimEnded;
    public SkeletonAnimation? skAnim;

    protected override void Start()
    {
        base.Start();
        skAnim = GetComponent<SkeletonAnimation>();
        if (skAnim is null) return;
        skAnim.SetAnimation(0, idleAnimName, true);
        skAnim.Complete += OnAnimCompleted;
    }

    public override void clicked()
    {
        skAnim?.SetAnimation(0, clickAnimName, false);
        if (disableInteractionOnAnim) EnableInteraction(false);
        playStartSound();
    }

    public virtual void playStartSound()
    {
        if (soundAnimStarted is not null) SoundManager.PlaySound(soundAnimStarted, 1f);
    }

    public virtual void playEndSound()
    {
        if (soundAnimEnded is not null) SoundManager.PlaySound(soundAnimEnded, 1f);
    }

    /// <summary>
    /// OnAnimCompleted compares with this name too, so change it between clicks, not while a click
    /// animation is playing.
    /// </summary>
    public void SetWrongAnimName(string animName) => clickAnimName = animName;

    public void SetIdleName(string animName) => idleAnimName = animName;

    public void Restart() => skAnim?.SetAnimation(0, idleAnimName, true);

    void OnAnimCompleted(TrackEntry entry)
    {
        // The handler is subscribed to the whole skeleton, so completions of other animations are
        // dropped here.
        if (entry.AnimationName != clickAnimName) return;
        Restart();
        playEndSound();
        EnableInteraction(true);
    }
}
