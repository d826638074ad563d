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

    const string MirroredSuffix = "_mirrored";
    string? skinName;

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
        skinName = GetSkinName(skin);
        _charAnim.SetSkin(skinName);
        _charAnim.SetToSetupPose();
        // Posed now, so the new skin shows in this frame and not one later.
        _charAnim.ApplyAnimationState();
    }

    // The rigs face right. Flipped at the right edge they would draw their glyphs backwards, so there
    // they wear the rig's mirrored skin when it has one.
    void FaceTheCloud(bool isLeft)
    {
        _charAnim.FlipX = !isLeft;
        if (skinName is null) return;
        var mirrored = skinName + MirroredSuffix;
        var sideSkin = !isLeft && _charAnim.Rig?.HasSkin(mirrored) == true ? mirrored : skinName;
        if (_charAnim.SkinName != sideSkin) _charAnim.SetSkin(sideSkin);
    }

    void Play(string animationName, bool isLeft)
    {
        SceneObject.SetActive(true);
        if (_charAnim.AnimationName != animationName) _charAnim.SetAnimation(0, animationName, loop: true);
        FaceTheCloud(isLeft);
        PlaceAnimToLeft(isLeft);
    }
}
