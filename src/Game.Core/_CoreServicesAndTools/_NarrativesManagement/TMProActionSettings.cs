namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The callbacks of one reveal.</summary>
public sealed class TMProActionSettings
{
    public Action? OnComplete;

    /// <summary>Called every frame the reveal moves on, with the index it reached in the source text.</summary>
    public Action<int>? OnSymbolTyped;

    public ActionMode Action_Mode;
}
