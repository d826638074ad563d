namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// How far a reveal has gone through its source text: one source character per interval, tags
/// included, so a tag takes as long to pass as its characters would. The reveal may show the
/// text up to the index only when the index is outside every tag; a frame long enough to
/// step over a '&lt;' still sees the tag it opens, so a partial tag is never shown.
/// </summary>
internal struct TypewriterCursor
{
    readonly string text;
    readonly float interval;
    float accumulated;
    int scanned;
    int tagEnd;

    /// <summary>The first character shows at once: the cursor starts one interval ahead.</summary>
    public TypewriterCursor(string text, float interval)
    {
        this.text = text;
        this.interval = interval;
        accumulated = interval;
    }

    /// <summary>The source characters before this index may be shown.</summary>
    public int Index { get; private set; }

    public readonly bool IsOver => Index >= text.Length - 1;

    /// <summary>Moves on by the time passed; true when the text before <see cref="Index"/> holds only whole tags.</summary>
    public bool Advance(float deltaTime)
    {
        var last = text.Length - 1;
        accumulated += deltaTime;
        while (Index < last && (interval <= 0f || accumulated >= interval))
        {
            accumulated -= interval;
            Index++;
        }
        for (; scanned <= Index; scanned++)
        {
            if (scanned >= tagEnd && text[scanned] == '<' && RichTextTags.TagEnd(text, scanned) is var end and >= 0)
                tagEnd = end;
        }
        return Index >= tagEnd;
    }
}
