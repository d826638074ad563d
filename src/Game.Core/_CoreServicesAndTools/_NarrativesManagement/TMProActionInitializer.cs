/*
 * Writes options into the action's settings and returns the same action, so calls chain; Invoke
 * then hands those settings to the reveal.
 */
namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>Fluent set-up of a reveal between <see cref="TMProExtensions.ShowText"/> and <see cref="TMProAction.Invoke"/>.</summary>
public static class TMProActionInitializer
{
    public static TMProAction OnComplete(this TMProAction action, Action OnComplete)
    {
        // Adds to earlier handlers instead of replacing them.
        action.ActionSettings.OnComplete += OnComplete;
        return action;
    }

    public static TMProAction OnSymbolTyped(this TMProAction action, Action<int> OnSymbolTyped)
    {
        action.ActionSettings.OnSymbolTyped += OnSymbolTyped;
        return action;
    }

    public static TMProAction SetActionMode(this TMProAction action, ActionMode actionMode)
    {
        // Overwrites the mode, so the last call wins.
        action.ActionSettings.Action_Mode = actionMode;
        return action;
    }
}
