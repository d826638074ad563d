using System.Collections.Frozen;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// Cuts a long message into pages at sentence ends, so that a cloud of fixed size holds at most a
/// given number of characters; a sentence is never cut inside.
/// </summary>
public static class DialogsMessageSplitter
{
    /// <summary>Sentence ends, plus '/', a manual page break that is dropped from the text.</summary>
    static readonly FrozenSet<char> separators = FrozenSet.Create('.', '?', '!', '/', '。');

    /// <summary>
    /// Pieces end at each separator, spaces staying at the head of the next piece, and are merged
    /// greedily into pages of at most <paramref name="maxCharactersCountMessage"/> characters; a piece
    /// longer than that is a page of its own. Rich-text tags count as characters but are never cut:
    /// separators inside a tag ("&lt;/b&gt;") are part of it, and closing tags right after a sentence
    /// end stay on that sentence's page.
    /// </summary>
    public static string[] SplitMessageCustom(string message, int maxCharactersCountMessage)
    {
        var pieces = CutIntoPieces(message);
        var pages = new List<string>(pieces.Count) { pieces[0] };
        for (var i = 1; i < pieces.Count; i++)
        {
            if (pages[^1].Length + pieces[i].Length > maxCharactersCountMessage) pages.Add(pieces[i]);
            else pages[^1] += pieces[i];
        }
        return [.. pages];
    }

    static List<string> CutIntoPieces(string message)
    {
        var pieces = new List<string>();
        var start = 0;
        var index = 0;
        while (index < message.Length)
        {
            var c = message[index];
            if (c == '<' && RichTextTags.TagEnd(message, index) is var tagEnd and >= 0)
            {
                index = tagEnd;
                continue;
            }
            if (!separators.Contains(c))
            {
                index++;
                continue;
            }
            if (c == '/')
            {
                pieces.Add(message[start..index]);
                start = index = index + 1;
                continue;
            }
            var end = index + 1;
            // A run of dots ("...") is one sentence end.
            if (c == '.')
                while (end < message.Length && message[end] == '.') end++;
            end = AfterClosingTags(message, end);
            pieces.Add(message[start..end]);
            start = index = end;
        }
        if (start < message.Length || pieces.Count == 0) pieces.Add(message[start..]);
        return pieces;
    }

    static int AfterClosingTags(string message, int index)
    {
        while (index + 1 < message.Length && message[index] == '<' && message[index + 1] == '/' && RichTextTags.TagEnd(message, index) is var tagEnd and >= 0)
            index = tagEnd;
        return index;
    }
}
