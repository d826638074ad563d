using System.Collections;

namespace _CoreServicesAndTools._NarrativesManagement;

public interface INarrativeCloud
{
    void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback);

    IEnumerator ShowWaitForClose(Narrative narrative);

    /// <summary>A tap anywhere on the cloud's tap area.</summary>
    void OverallColliderClicked();

    void CloseNarrative();
}
