using _CoreServicesAndTools._NarrativesManagement;

namespace Game.Core.Tests._NarrativesManagement;

public sealed class DialogsMessageSplitterTests
{
    [Theory]
    // Plain text: cut at sentence ends, spaces kept at the head of the next page, merged while they fit.
    [InlineData("One. Two three four five. Six?!", 12, new[] { "One.", " Two three four five.", " Six?!" })]
    [InlineData("A/B", 1, new[] { "A", "B" })]
    [InlineData("A/B", 80, new[] { "AB" })]
    [InlineData("Wait... what", 5, new[] { "Wait...", " what" })]
    [InlineData("Go! Now? Yes。Fine.", 4, new[] { "Go!", " Now?", " Yes。", "Fine." })]
    [InlineData("This single sentence is far longer than the limit. Short.", 10,
        new[] { "This single sentence is far longer than the limit.", " Short." })]
    [InlineData("first part /second part", 12, new[] { "first part ", "second part" })]
    [InlineData("No separator at all", 5, new[] { "No separator at all" })]
    // The empty piece between '.' and '/' is a page of its own between two over-long pieces; typing skips it.
    [InlineData("Stop./Going.", 3, new[] { "Stop.", "", "Going." })]
    // Tags: a separator inside a tag is part of it, and a closing tag stays with the sentence it closes.
    [InlineData("Press <b>OK</b> now. Then wait.", 80, new[] { "Press <b>OK</b> now. Then wait." })]
    [InlineData("Press <b>OK</b> now. Then wait.", 12, new[] { "Press <b>OK</b> now.", " Then wait." })]
    [InlineData("Meet <color=#1FA6C9FF>the Relay</color>. It runs Merrow Bay.", 30,
        new[] { "Meet <color=#1FA6C9FF>the Relay</color>.", " It runs Merrow Bay." })]
    [InlineData("<b>Run!</b> Now. Go.", 8, new[] { "<b>Run!</b>", " Now.", " Go." })]
    [InlineData("<b>Stop.</b> <b>Go.</b>", 5, new[] { "<b>Stop.</b>", " <b>Go.</b>" })]
    [InlineData("<b>Stop</b>/<b>Go.</b>", 5, new[] { "<b>Stop</b>", "<b>Go.</b>" })]
    [InlineData("<size=1.5>Big</size> words. End.", 10, new[] { "<size=1.5>Big</size> words.", " End." })]
    // A '<' that opens no tag is text, and the separators after it still cut.
    [InlineData("3 < 4. Yes/No", 5, new[] { "3 < 4.", " Yes", "No" })]
    [InlineData("<>/x", 1, new[] { "<>", "x" })]
    public void Pages_end_at_sentence_ends_and_never_inside_a_tag(string message, int limit, string[] pages) =>
        Assert.Equal(pages, DialogsMessageSplitter.SplitMessageCustom(message, limit));
}
