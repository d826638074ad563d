/*
 * Runs two separate animation chains for the location's clue, each as a coroutine on this object.
 * OnOkCLicked starts the old computer's file copying, which ends by hiding the computer and
 * raising OnFileAnimFinished, and beside it a background copy that repeats until the clue is
 * activated. OnFloppyPlaced starts the robot's chain: the display fills, the lid opens, the
 * narrator speaks through LocNewLife, and ClueScene then completes the clue. Initialize has to run
 * before either, because it finds the location and hides the parts that the chains reveal. Scene
 * references may be null, and the steps that need them are then skipped.
 */
using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using _Utils;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace LocationsData_Locations_Part_1_1_NewLife_;

/// <summary>
/// The floppy disk with the program: once every findable is found it can be taken to the robot in
/// the crate, whose display fills while it loads; the robot waking up ends the location. The old
/// computer's loading screens live here too, since the tutorial runs them before the floppy.
/// </summary>
public sealed class ItemClue_NewLife : ItemClue
{
    /// <summary>
    /// Each pass flies the file once and lights at most one entry of progressPartComp, so entries
    /// from index 4 on would stay unlit.
    /// </summary>
    const int LoadingPasses = 4;

    public CamFocusData? focusData;
    public NarrativeCloud? lumenNarrative;
    public SkeletonAnimation? lumenAnim;
    public SoundInfo? loadingProgramSound;
    public SoundInfo? bipSound;
    public SoundInfo? lidOpenSound;
    public SoundInfo? robotCutSceneSound;
    public SceneObject? bgScreen;
    public SpriteRenderer? darkOverAnim;
    public SceneObject? compFull;
    public Engine.Transform? file;
    public Engine.Transform? fileFinalPos;
    public Engine.Transform? fileBg;
    public Engine.Transform? fileFinalPosBg;
    public Engine.Transform[] progressPartComp = [];
    public Engine.Transform? floppyAnim;
    public Engine.Transform? floppyAnimEndPos;
    /// <summary>
    /// Order matters: the first and last entries supply the pose of the two ends, and
    /// FloppyAnimation lights the segments in array order.
    /// </summary>
    public SceneObject[] progressPartRobot = [];
    public SceneObject? lidOpened;
    public SceneObject? lidClosed;

    /// <summary>
    /// LocNewLife.Init adds handlers to these three to set its own flags, so add further ones with
    /// += or those flags stop changing.
    /// </summary>
    public Action? OnFileAnimFinished;
    public Action? OnOkClickedAction;
    public Action? OnClueAnimationFinished;

    CameraProvider? _cameraProvider;
    LocNewLife? newLife;

    /// <summary>
    /// False without a compFull, and false again once LoadingAnimation has hidden it.
    /// </summary>
    public bool IsCompOpened => compFull is { ActiveSelf: true };

    public void Construct(CameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        // Stays null for any other kind of location; the floppy is then not shown on activation
        // and the closing line is skipped.
        newLife = location as LocNewLife;
        bgScreen?.SetActive(false);
        LayOutRobotDisplay();
        floppyAnim?.SceneObject.SetActive(false);
        lidClosed?.SetActive(true);
        lidOpened?.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        newLife?.floppyClick?.SceneObject.SetActive(true);
    }

    /// <summary>The tutorial leads the player to the floppy: no clue-ready line, and the doors stay open.</summary>
    public override IEnumerator HandleActivation(bool isStartedInClueScreen, float waitForActivation)
    {
        yield return null;
    }

    /// <summary>The floppy is in the robot's drive.</summary>
    public void OnFloppyPlaced() => StartCoroutine(FloppyAnimation());

    /// <summary>The old computer's OK button.</summary>
    public void OnOkCLicked()
    {
        // Raised at the click, before any copying starts; the end of the copying is reported
        // separately by OnFileAnimFinished.
        OnOkClickedAction?.Invoke();
        StartCoroutine(LoadingAnimation());
        bgScreen?.SetActive(true);
        StartCoroutine(BackgroundLoop());
    }

    /// <summary>Only the two ends are authored; the segments between follow the line from one to the other.</summary>
    void LayOutRobotDisplay()
    {
        var parts = progressPartRobot;
        // With one part the divisor below, Length - 1, would be 0 and the position would come out
        // as NaN; with none there are no ends to read.
        if (parts.Length < 2)
        {
            foreach (var part in parts) part.SetActive(false);
            return;
        }
        var first = parts[0].Transform;
        var last = parts[^1].Transform;
        var (p0, p1) = (first.LocalPosition, last.LocalPosition);
        var (s0, s1) = (first.LocalScale, last.LocalScale);
        var (r0, r1) = (first.LocalEulerAngles.Z, last.LocalEulerAngles.Z);
        for (var i = 0; i < parts.Length; i++)
        {
            // For five parts t runs 0, 0.25, 0.5, 0.75, 1, so both ends keep their authored X and
            // Y. The cast to float matters: integer division would give 0 for all but the last
            // part.
            var t = Math.Clamp(i / (float)(parts.Length - 1), 0f, 1f);
            var tr = parts[i].Transform;
            tr.LocalPosition = new Vector3(float.Lerp(p0.X, p1.X, t), float.Lerp(p0.Y, p1.Y, t), 0f);
            tr.LocalScale = tr.LocalScale with { X = float.Lerp(s0.X, s1.X, t), Y = float.Lerp(s0.Y, s1.Y, t) };
            // Interpolates the plain degree values, not the shortest turn: ends that read 350 and
            // 10 would put the middle segment at 180.
            tr.LocalEulerAngles = tr.LocalEulerAngles with { Z = float.Lerp(r0, r1, t) };
            parts[i].SetActive(false);
        }
    }

    IEnumerator FloppyAnimation()
    {
        if (floppyAnim is not null)
        {
            floppyAnim.SceneObject.SetActive(true);
            yield return new WaitForSeconds(0.5f);
            if (floppyAnimEndPos is not null)
                yield return floppyAnim.TweenLocalMove(floppyAnimEndPos.LocalPosition, 0.7f).WaitForCompletion();
        }

        var loading = SoundManager.PlaySound(loadingProgramSound);
        // The number of segments sets how long loading lasts: ten of them wait 2.7 seconds in all.
        // The sound is stopped by hand afterwards, so it follows that length and not its own.
        foreach (var part in progressPartRobot)
        {
            part.SetActive(true);
            yield return new WaitForSeconds(0.27f);
        }
        loading?.Stop();
        yield return new WaitForSeconds(0.5f);

        SoundManager.PlaySound(lidOpenSound);
        lidClosed?.SetActive(false);
        lidOpened?.SetActive(true);
        yield return new WaitForSeconds(0.7f);

        // Raised once the lid is open but before the closing line and the robot's scene, so it
        // doesn't mean that the clue is complete.
        OnClueAnimationFinished?.Invoke();
        if (newLife is not null) yield return newLife.SayOnLeft(newLife.LocText<TextData_NewLife>().daskFinalText);
        yield return ClueScene();
    }

    IEnumerator ClueScene()
    {
        if (focusData is not null && _cameraProvider is not null)
            yield return _cameraProvider.CameraFocuser.FocusOnPositionWaiting(focusData);
        yield return new WaitForSeconds(1f);
        if (darkOverAnim is not null)
        {
            darkOverAnim.SceneObject.SetActive(true);
            // Zeroed before the fade so that the darkness grows from nothing, whatever alpha the
            // sprite was authored with.
            darkOverAnim.Alpha = 0f;
            yield return darkOverAnim.TweenFade(1f, 0.7f).WaitForCompletion();
        }
        if (lumenAnim is not null)
        {
            lumenAnim.SceneObject.SetActive(true);
            // Played once, not looped, because the wait below is for this animation to complete.
            var wakeUp = lumenAnim.SetAnimation(0, "animation", loop: false);
            SoundManager.shared.StopLocationBgMusic();
            SoundManager.PlaySound(robotCutSceneSound);
            yield return AnimationWaits.UntilComplete(wakeUp);
        }
        // Stands outside the checks above, so the clue completes even when the camera focus, the
        // dark sprite or the robot's animation is not set.
        CompleteClue(true);
    }

    IEnumerator LoadingAnimation()
    {
        if (file is not null && fileFinalPos is not null)
        {
            // Each jump leaves the file at its target, so the start is kept here and restored
            // before the next pass.
            var start = file.Position;
            for (var pass = 0; pass < LoadingPasses; pass++)
            {
                SoundManager.PlaySound(bipSound);
                file.Position = start;
                yield return file.TweenJump(fileFinalPos.Position, 0.4f, 1, 0.65f).WaitForCompletion();
                if (pass < progressPartComp.Length) progressPartComp[pass].SceneObject.SetActive(true);
                yield return new WaitForSeconds(0.3f);
            }
        }
        // Hidden before the callback, so a handler already reads IsCompOpened as false. Both steps
        // also run when there is no file to animate.
        compFull?.SetActive(false);
        OnFileAnimFinished?.Invoke();
    }

    /// <summary>The monitor keeps copying files behind everything until the floppy's turn comes.</summary>
    IEnumerator BackgroundLoop()
    {
        if (fileBg is null || fileFinalPosBg is null) yield break;
        var start = fileBg.Position;
        // Checked only between rounds: a jump under way and the half-second pause after it still
        // finish before the screen is hidden.
        while (!IsClueActivated)
        {
            fileBg.Position = start;
            yield return fileBg.TweenJump(fileFinalPosBg.Position, 0.2f, 1, 0.6f).WaitForCompletion();
            yield return new WaitForSeconds(0.5f);
        }
        bgScreen?.SetActive(false);
    }
}
