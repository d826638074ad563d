namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The corner of a speech cloud its tail hangs from, towards the speaker.</summary>
enum CloudTail
{
    RightUp,
    LeftUp,
    LeftDown,
    RightDown,
}
