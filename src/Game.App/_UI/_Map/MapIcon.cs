using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace _UI._Map;

/// <summary>
/// One location on a map: its picture inside an animated frame that shows whether the location
/// is completed, next to play or still locked, and a button that reports the tap.
/// </summary>
public class MapIcon : Behaviour
{
    const float PictureFadeStart = 0.55f;
    const float PictureFadeDuration = 0.1f;

    public RectTransform selTr = null!;
    public SkeletonAnimation skAnim = null!;
    public Button btn = null!;
    public Image iconImage = null!;
    public ItemClicked? clickedCallback;

    /// <summary>The icon's anchored position divided by the map's size.</summary>
    public Vector2 percentPosOnMap;

    public LocName LocName;

    public virtual string ACTIVE_IDLE => "active_green_idle_code";

    public virtual string ACTIVATING => "unlock_green_code";

    public virtual string COMPLETED_IDLE => "completed_idle_code";

    public virtual string COMPLETING => "completed_code";

    public virtual string LOCKED => "locked_idle_code";

    /// <param name="iconSprite">The location's picture; null keeps the one the icon was built with.</param>
    public void Initialize(Vector2 normPos, Sprite? iconSprite, LocName locName)
    {
        LocName = locName;
        // A map shown again initialises its icons again; one subscription is enough.
        skAnim.Complete -= AnimEnded;
        skAnim.Complete += AnimEnded;
        if (iconSprite is not null) iconImage.Sprite = iconSprite;
        percentPosOnMap = normPos;
    }

    /// <param name="animDuration">How long the one-off animation started here runs; 0 for a looping or still state.</param>
    public virtual void UpdateItem(bool isLocCompleted, bool isActiveIcon, bool isJustCompleted, bool isJustActivated, out float animDuration)
    {
        iconImage.Enabled = true;
        btn.Enabled = true;
        btn.Interactable = true;
        animDuration = 0f;
        if (isJustActivated)
        {
            var entry = skAnim.SetAnimation(0, ACTIVATING, false);
            animDuration = entry.Duration;
            // The picture shows once the lock has come off.
            iconImage.Color = new Color(1f, 1f, 1f, 0f);
            iconImage.TweenFade(1f, PictureFadeDuration).SetDelay(PictureFadeStart * animDuration);
        }
        else if (isJustCompleted)
        {
            animDuration = skAnim.SetAnimation(0, COMPLETING, false).Duration;
        }
        else if (isActiveIcon)
        {
            skAnim.SetAnimation(0, ACTIVE_IDLE, true);
        }
        else if (isLocCompleted)
        {
            skAnim.SetAnimation(0, COMPLETED_IDLE, true);
        }
        else
        {
            skAnim.SetAnimation(0, LOCKED, false);
            iconImage.Enabled = false;
            btn.Interactable = false;
        }
    }

    /// <summary>The button's click: reports this icon's location.</summary>
    public virtual void clicked() => clickedCallback?.Invoke(LocName);

    /// <summary>A one-off state animation settles into its idle loop.</summary>
    public void AnimEnded(TrackEntry trackEntry)
    {
        if (trackEntry.TrackIndex != 0) return;
        if (trackEntry.AnimationName == ACTIVATING) skAnim.SetAnimation(0, ACTIVE_IDLE, true);
        else if (trackEntry.AnimationName == COMPLETING) skAnim.SetAnimation(0, COMPLETED_IDLE, true);
    }

    protected override void OnDestroy()
    {
        if (skAnim is not null) skAnim.Complete -= AnimEnded;
    }
}
