namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>Stored with a reveal; it does not change how the reveal runs.</summary>
public enum ActionMode
{
    Linear = 0,
}
