namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>How a reveal shows the part not yet revealed.</summary>
public enum ShowTextMode
{
    /// <summary>Characters are appended, so the text re-flows as it grows.</summary>
    Default = 0,

    /// <summary>The whole text is laid out from the start and the rest stays invisible, so nothing moves.</summary>
    CharacterFixedPosition = 1,
}
