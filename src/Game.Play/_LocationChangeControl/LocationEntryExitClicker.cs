using _Items;
using Engine.Audio;
using Engine.Tweening;
using Engine;

namespace _LocationChangeControl;

/// <summary>A door, hatch or way back that switches to another sub-location when tapped.</summary>
public class LocationEntryExitClicker : ItemDefClick
{
    public AudioClip? transitionStart_SoundClip;
    public AudioClip? transitionEnd_SoundClip;

    /// <summary>The sub-location shown after the switch; none keeps every sub-location hidden.</summary>
    public Engine.Transform? locationToOpen { get; set; }

    public LocationChangeCameraFocusData cameraFocusData { get; set; } = LocationChangeCameraFocusData.Origin;

    public LocationChangeActionType actionType { get; set; }

    public Color transitionColor { get; set; } = new(0, 0, 0, 1);

    /// <summary>Seconds to cover the screen; uncovering takes half of it.</summary>
    public float transitionDuration { get; set; } = 1.55f;

    public Ease transitionEase { get; set; } = Ease.Linear;
}
