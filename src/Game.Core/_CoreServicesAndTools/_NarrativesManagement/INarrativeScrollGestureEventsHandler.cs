/*
 * Receives a press, its drags and its release from a gesture detector.
 */
using System.Numerics;

namespace _CoreServicesAndTools._NarrativesManagement;

public interface INarrativeScrollGestureEventsHandler
{
    void Dragged(Vector3 mousePos);

    void TouchedDown(Vector3 mousePos);

    void TouchedUp();
}
