using System.Text;
using _CoreServicesAndTools._NarrativesManagement;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>Listener calls as lines; the letters of a page are gathered and shown when it finishes.</summary>
sealed class TypingLog : ITextTypingListener
{
    readonly StringBuilder typed = new();

    public List<string> Events { get; } = [];

    public int Letters { get; private set; }

    public void OnLetterTyped(char c)
    {
        typed.Append(c);
        Letters++;
    }

    public void OnPartTypingStarted(string partText)
    {
        typed.Clear();
        Events.Add($"start '{partText}'");
    }

    public void OnPartTypingFinished(string partText) => Events.Add($"finish '{partText}' after '{typed}'");

    public void OnTypingOver() => Events.Add("over");
}
