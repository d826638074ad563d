/*
 * Lets MapIcon set the frame, picture and animDuration, then shows a mark on completed locations
 * and drops it in on one just completed.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace _UI._Map;

/// <summary>A map icon with a festive mark over completed locations; the mark drops in when the location was just completed.</summary>
public class MapIconXmas : MapIcon
{
    const float DropHeight = 2.6f;
    const float FadeInDuration = 0.3f;
    const float DropDuration = 0.6f;

    public Image markIcon = null!;

    public override void UpdateItem(bool isLocCompleted, bool isActiveIcon, bool isJustCompleted, bool isJustActivated, out float animDuration)
    {
        base.UpdateItem(isLocCompleted, isActiveIcon, isJustCompleted, isJustActivated, out animDuration);
        var completed = isLocCompleted || isJustCompleted;
        markIcon.Enabled = completed;
        if (!isJustCompleted) return;
        // Read before the mark is lifted, because the drop must end here: a mark resting at Y 1
        // starts at 3.6 and returns to 1 in 0.6 s.
        var place = markIcon.Transform.Position;
        markIcon.Color = markIcon.Color.WithAlpha(0f);
        markIcon.Transform.Position = place + new Vector3(0f, DropHeight, 0f);
        markIcon.TweenFade(1f, FadeInDuration);
        markIcon.Transform.TweenMove(place, DropDuration).SetEase(Ease.OutBack);
    }
}
