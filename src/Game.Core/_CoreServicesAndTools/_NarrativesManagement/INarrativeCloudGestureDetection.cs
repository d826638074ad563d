namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>Where a voiced cloud's drags come from; it keeps a single listener.</summary>
public interface INarrativeCloudGestureDetection
{
    void AddListener(INarrativeScrollGestureEventsHandler listener);

    void EnableInteraction(bool enable);
}
