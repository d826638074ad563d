/*
 * Fronts a typed and a voiced cloud, activating one of them per line and forwarding taps and
 * closing to it. Each show selects the cloud first, then lowers the location music, and on close
 * restores the volume and deactivates this object.
 */
using System.Collections;
using _CoreServicesAndTools._SoundManaging;
using Engine;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>A story character's speech cloud in the scene: voiced lines go to the scrollable cloud, the rest are typed.</summary>
public sealed class NarrativeCloud : Behaviour, INarrativeCloud
{
    public NarrativeCloudTouchToType _narrativeCloudTouchToType = null!;
    public NarrativeCloud_Scrollable _narrativeCloudScrollable = null!;

    /// <summary>
    /// Null until the first line is shown; taps and closes before that reach no cloud.
    /// </summary>
    INarrativeCloud? _currentNarrative;

    public void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback)
    {
        SelectCloud(narrative);
        SoundManager.ReduceLocationBgMusicVolume();
        // The caller's callback runs last, so a next line shown from it is not hidden or brought
        // back to full volume by this line's cleanup.
        _currentNarrative!.Show(narrative, () =>
        {
            SoundManager.ResetToOriginBgMusicVolume();
            SceneObject.SetActive(false);
            closedCallback?.Invoke();
        });
    }

    public IEnumerator ShowWaitForClose(Narrative narrative)
    {
        SelectCloud(narrative);
        SoundManager.ReduceLocationBgMusicVolume();
        yield return _currentNarrative!.ShowWaitForClose(narrative);
        SoundManager.ResetToOriginBgMusicVolume();
        SceneObject.SetActive(false);
    }

    public void OverallColliderClicked() => _currentNarrative?.OverallColliderClicked();

    public void CloseNarrative()
    {
        _currentNarrative?.CloseNarrative();
        SceneObject.SetActive(false);
    }

    public void CloseNarratives()
    {
        _narrativeCloudTouchToType.SceneObject.SetActive(false);
        _narrativeCloudScrollable.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Both clouds are switched off before one is switched on, so a voiced line after a typed one
    /// leaves only the voiced cloud active.
    /// </summary>
    void SelectCloud(Narrative narrative)
    {
        SceneObject.SetActive(true);
        CloseNarratives();
        if (narrative.VoiceOver is not null)
        {
            _narrativeCloudScrollable.SetUpClouds(_narrativeCloudTouchToType);
            _narrativeCloudScrollable.SceneObject.SetActive(true);
            _currentNarrative = _narrativeCloudScrollable;
        }
        else
        {
            _narrativeCloudTouchToType.SceneObject.SetActive(true);
            _currentNarrative = _narrativeCloudTouchToType;
        }
    }
}
