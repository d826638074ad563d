namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>Where the rich-text tags of a message are, as the splitter and the reveal both see them.</summary>
internal static class RichTextTags
{
    /// <summary>
    /// The index after the '&gt;' that closes a tag opened at <paramref name="open"/>, or -1 when
    /// the '&lt;' opens no tag: a tag has a non-empty body without spaces, line breaks or another '&lt;'.
    /// </summary>
    public static int TagEnd(string message, int open)
    {
        for (var i = open + 1; i < message.Length; i++)
        {
            var c = message[i];
            if (c == '>') return i > open + 1 ? i + 1 : -1;
            if (c == '<' || char.IsWhiteSpace(c)) return -1;
        }
        return -1;
    }
}
