using _CoreServicesAndTools._MainInfrastructure;

namespace _UI;

/// <summary>The dialog shown when a part of the story is finished; the same template is the notice that more is coming.</summary>
public class PartCompletedDialog : DialogOnWire
{
    protected PartInfo? _partInfo;
    protected bool isPartCompleted;

    /// <param name="isCompleted">True for a finished part, false for the coming-soon notice.</param>
    public void SetupForPartCompletion(PartInfo partInfo, bool isCompleted)
    {
        _partInfo = partInfo;
        isPartCompleted = isCompleted;
    }
}
