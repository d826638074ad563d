/*
 * Keeps no flag for open or closed: the active state of the opened look is the state, and
 * OpenShelf compares against it to decide whether a call is a real change that earns an event and
 * a sound. Start takes the same path to bring the scene to openedAtStart, with the sound muted.
 * Switching the colliders is separate and leaves the looks as they are.
 */
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Physics2D;

namespace _Items;

/// <summary>
/// A shelf with an opened and a closed look; the scene wires taps on the two looks to
/// <see cref="OpenShelf"/>, whose colliders <see cref="EnableInteraction"/> switches.
/// </summary>
public sealed class Drawer : Behaviour
{
    public bool openedAtStart;
    public bool isInteractionEnabledAtStart = true;
    public Engine.Transform? closedState;
    public Engine.Transform? openedState;
    public AudioClip? openSound;
    public AudioClip? closeSound;
    public bool disableOpenAudioFX;
    public bool disableCloseAudioFX;
    public readonly SceneEvent<bool> OnClicked = new();

    /// <summary>
    /// True only while Start sets the first state, which makes no sound; OnClicked is still raised
    /// then if the looks differ from openedAtStart.
    /// </summary>
    bool isStarting;

    public bool isOpened => openedState is { SceneObject.ActiveSelf: true };

    protected override void Start()
    {
        isStarting = true;
        OpenShelf(openedAtStart);
        isStarting = false;
        openedState?.SceneObject.SetActive(openedAtStart);
        closedState?.SceneObject.SetActive(!openedAtStart);
        EnableInteraction(isInteractionEnabledAtStart);
    }

    public void OpenShelf(bool open)
    {
        if (open != isOpened)
        {
            // Raised before the looks are swapped, so a listener that reads isOpened still sees
            // the former state.
            OnClicked.Invoke(open);
            PlayShelfSound(open);
        }
        openedState?.SceneObject.SetActive(open);
        closedState?.SceneObject.SetActive(!open);
    }

    public void EnableInteraction(bool isEnabled)
    {
        if (closedState?.GetComponent<Collider2D>() is { } closed) closed.Enabled = isEnabled;
        if (openedState?.GetComponent<Collider2D>() is { } opened) opened.Enabled = isEnabled;
    }

    void PlayShelfSound(bool open)
    {
        if (isStarting || (open ? disableOpenAudioFX : disableCloseAudioFX)) return;
        var clip = open ? openSound : closeSound;
        if (clip is not null) SoundManager.PlaySound(clip, 1f);
        else SoundManager.PlayDrawerCloseOpenSound();
    }
}
