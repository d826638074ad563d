using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>One speaking character of the narrator panel: its skins, its two loops and its two places.</summary>
public sealed class CharacterNarrativeAnimation : Behaviour
{
    public CharacterSkin[] _skins = [];

    /// <summary>The rig's skin name for each of <see cref="_skins"/>.</summary>
    public string[] _animSkinNames = [];

    public SkeletonAnimation _charAnim = null!;
    public RectTransform rtr = null!;
    public string idleAnimName = "idle", speakingAnimName = "speaking";
    public RectTransform leftPos = null!, rightPos = null!;

    public CharacterSkin[] Skins => _skins;

    public void PlayIdleAnim(bool isLeft) => Play(idleAnimName, isLeft);

    public void PlaySpeakAnim(bool isLeft) => Play(speakingAnimName, isLeft);

    public void PlaceAnimToLeft(bool isLeft)
    {
        var from = isLeft ? leftPos : rightPos;
        rtr.Transform.LocalScale = from.Transform.LocalScale;
        rtr.AnchorMin = from.AnchorMin;
        rtr.AnchorMax = from.AnchorMax;
        rtr.Pivot = from.Pivot;
        rtr.AnchoredPosition = from.AnchoredPosition;
    }

    public string GetSkinName(CharacterSkin skin)
    {
        var index = Array.IndexOf(_skins, skin);
        return _animSkinNames[index < 0 ? 0 : index];
    }

    public void ApplySkin(CharacterSkin skin)
    {
        _charAnim.SetSkin(GetSkinName(skin));
        _charAnim.SetSlotsToSetupPose();
    }

    void Play(string animationName, bool isLeft)
    {
        SceneObject.SetActive(true);
        if (_charAnim.AnimationName != animationName) _charAnim.SetAnimation(0, animationName, loop: true);
        // The rigs face right: at the right edge they turn to face the cloud.
        _charAnim.FlipX = !isLeft;
        PlaceAnimToLeft(isLeft);
    }
}
