using System.Collections;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace _FX;

/// <summary>
/// Presents a code item of a location: its copy lifts off the item where it lies, grows to its
/// place and size in the middle of the screen over a dark veil while it burns in, then pulses
/// until the player taps the presentation away. Started by the scene's wiring.
/// </summary>
public sealed class CodeItemFX : Behaviour
{
    /// <summary>The copy's material float that burns it in, 0 to 1.</summary>
    public const string BURN_FX_PROP = "_T";

    const float GrowDuration = 2.4f, VeilDuration = 0.72f, PulseDuration = 0.6f, FinishDelay = 2.3f;
    const float ClickCatcherShiftZ = -29f;

    public SpriteRenderer originCI = null!;

    /// <summary>The presented copy, laid out at its final place and size; it has a sprite renderer.</summary>
    public Transform codeItemTr = null!;

    public SpriteRenderer darkBg = null!;
    public float darkBgTransparency;
    public SceneObject[] objectToDisable = [];
    public ClickCatcher clickCatcher = null!;
    public AudioClip? showEffectSound;

    Action? onFXFinished;

    public void showFX(Action onFXFinished)
    {
        this.onFXFinished = onFXFinished;
        SceneObject.SetActive(true);
        clickCatcher.SceneObject.SetActive(false);
        var catcher = clickCatcher.Transform;
        catcher.LocalPosition = catcher.LocalPosition with { Z = catcher.LocalPosition.Z + ClickCatcherShiftZ };
        foreach (var o in objectToDisable) o.SetActive(false);
        SoundManager.PlaySound(showEffectSound, 1f);
        StartCoroutine(Showing());
    }

    IEnumerator Showing()
    {
        var copy = codeItemTr.SceneObject.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"{this}: the presented copy {codeItemTr.SceneObject.Name} has no sprite renderer.");
        originCI.Transform.SetParent(codeItemTr.Parent, worldPositionStays: true);
        originCI.SceneObject.SetActive(false);
        var finalScale = codeItemTr.LocalScale;
        var finalPosition = codeItemTr.LocalPosition;
        // It starts exactly over the item where it lies.
        var fit = copy.Bounds.Width > 0 ? originCI.Bounds.Width / copy.Bounds.Width : 1f;
        codeItemTr.LocalScale = finalScale * fit;
        codeItemTr.SetPositionAndRotation(originCI.Transform.Position, originCI.Transform.EulerAngles);

        var grow = codeItemTr.TweenScale(finalScale, GrowDuration);
        codeItemTr.TweenLocalMove(finalPosition, GrowDuration).SetEase(Ease.OutSine);
        codeItemTr.TweenLocalRotate(0, GrowDuration);
        darkBg.Color = new Color(0, 0, 0, 0);
        darkBg.TweenFade(darkBgTransparency, VeilDuration);
        copy.Material.SetFloat(BURN_FX_PROP, 0);
        copy.TweenFloat(BURN_FX_PROP, 1, VeilDuration);
        yield return grow.WaitForCompletion();
        yield return null;

        copy.TweenFloat(BURN_FX_PROP, 0.6f, PulseDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        codeItemTr.TweenScale(codeItemTr.LocalScale * 0.94f, PulseDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        clickCatcher.SceneObject.SetActive(true);
        yield return new WaitForSeconds(FinishDelay);
        onFXFinished?.Invoke();
    }
}
