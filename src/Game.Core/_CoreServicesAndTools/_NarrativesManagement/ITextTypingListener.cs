namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>What <see cref="DialogsTextTyping"/> types into: a speech cloud or the narrator.</summary>
public interface ITextTypingListener
{
    void OnLetterTyped(char c);

    void OnPartTypingStarted(string partText);

    /// <summary>The page is done, typed to its end or cut short by a tap: show it whole.</summary>
    void OnPartTypingFinished(string partText);

    /// <summary>The player tapped after the last page.</summary>
    void OnTypingOver();
}
