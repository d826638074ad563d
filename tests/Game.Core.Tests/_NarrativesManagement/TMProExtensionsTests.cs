/*
 * Checks text reveals, in which ShowText prepares an action, Invoke starts it and a headless host
 * carries it on frame by frame. Default mode grows the Text string itself, while
 * CharacterFixedPosition stores the whole string and raises MaxVisibleCharacters. The tests
 * compare what is shown with prefixes of the source, with a separate layout of the complete text
 * and with the list from GetActions. Progress counts source characters, so expected cuts follow
 * from elapsed time divided by the interval.
 */
using System.Text.RegularExpressions;
using _CoreServicesAndTools._NarrativesManagement;
using Engine;
using Engine.Hosting;
using Engine.Text;

namespace Game.Core.Tests._NarrativesManagement;

public sealed partial class TMProExtensionsTests
{
    const string Tagged = "<b>Bold</b> first, then <color=#FF0000FF>red</color> and <b><color=#00FF00FF>both</color></b>. 3 < 4 is text.";

    readonly HeadlessHost host = new();

    public TMProExtensionsTests() => host.RunFrame();

    // One character per frame, and three to five per frame, so that '<' is often stepped over.
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.005f)]
    [InlineData(0.0035f)]
    public void Both_modes_cut_the_text_at_the_same_place_never_inside_a_tag_and_the_fixed_one_never_moves(float interval)
    {
        var appended = RevealText.In(host.World, "Appended");
        var inPlace = RevealText.In(host.World, "InPlace");
        var whole = new TextLayout();
        // The complete source is laid out once for its final glyphs. The glyphs drawn in place
        // must equal a prefix of these, so one that differs from its final form during the reveal
        // fails the test.
        whole.Layout(Tagged, RevealText.Settings);
        var completed = 0;
        appended.ShowText(Tagged, interval, ShowTextMode.Default).OnComplete(() => completed++).Invoke();
        inPlace.ShowText(Tagged, interval, ShowTextMode.CharacterFixedPosition).OnComplete(() => completed++).Invoke();

        var cuts = new List<int>();
        // Both reveals start together with the same interval, so they must also end in the same
        // frame. The loop stops at the first completion, and the count of 2 after it proves the
        // second.
        while (completed == 0)
        {
            var shown = appended.Text;
            Assert.StartsWith(shown, Tagged);
            Assert.False(InsideTag(shown.Length), $"'{shown}' ends inside a tag");
            cuts.Add(shown.Length);

            Assert.Equal(Tagged, inPlace.Text);
            // Spaces count as visible characters although they have no glyph: a bold "Bold"
            // followed by " f" gives 6.
            Assert.Equal(Visible(shown).Length, inPlace.MaxVisibleCharacters);
            var drawn = inPlace.Layout.Glyphs;
            Assert.Equal(whole.Glyphs[..drawn.Length].ToArray(), drawn.ToArray());
            host.RunFrame();
        }

        Assert.Equal(2, completed);
        Assert.Equal(Tagged, appended.Text);
        Assert.Equal(whole.Glyphs.Length, inPlace.Layout.Glyphs.Length);
        Assert.Equal(cuts.Order(), cuts);
        Assert.Contains(cuts, c => c > Tagged.IndexOf(" < ") + 1); // a '<' that opens no tag is passed like any letter
    }

    // A reveal starts with its first character and adds one per interval: after 30 frames of
    // 1/60 s, 1 + floor(0.5 / interval) characters of the source (tags count as characters).
    [Theory]
    [InlineData(0.09f, 6)]
    [InlineData(0.04f, 13)]
    [InlineData(0.007f, 72)]
    [InlineData(0.0045f, 112)]
    public void The_reveal_moves_one_source_character_per_interval(float interval, int index)
    {
        var text = RevealText.In(host.World);
        // 150 characters exceed the largest expected index, 112, so no case runs out of text
        // before it is measured.
        var source = new string('x', 150);
        var indexes = new List<int>();
        text.ShowText(source, interval, ShowTextMode.Default).OnSymbolTyped(indexes.Add).Invoke();
        Assert.Equal([1], indexes);

        host.RunFrames(30);

        Assert.Equal(index, indexes[^1]);
        // The callback follows frames, not characters. At 0.09 s its 31 calls report indexes no
        // higher than 6, so values repeat; at 0.0045 s one call covers several characters.
        Assert.Equal(31, indexes.Count); // once at the start and once a frame
        Assert.Equal(source[..index], text.Text);
    }

    [Fact]
    public void In_place_the_hidden_part_stays_hidden_past_the_closing_tag_of_a_colour_already_shown()
    {
        const string source = "Hi <color=#FF0000FF>red</color> end.";
        var text = RevealText.In(host.World);
        var completed = 0;
        text.ShowText(source, 0.1f, ShowTextMode.CharacterFixedPosition).OnComplete(() => completed++).Invoke();
        Assert.Equal("H", text.Drawn);

        // 2.05 s lies halfway between the 20th and the 21st step, which keeps rounding of frame
        // times from changing the count. "Hi " takes 3 characters, the opening tag 17 and "r" 1.
        host.RunFor(2.05f); // 21 source characters: up to the "r" of "red"
        Assert.Equal("Hir", text.Drawn);
        Assert.Equal(Color.Red, text.Layout.Glyphs[^1].Color);
        // The rest wrapped in a transparent colour would show " end." in red: the source's "</color>" closes the transparent one.
        var wrapped = new TextLayout();
        wrapped.Layout($"{source[..21]}<color=#00000000>{source[21..]}</color>", RevealText.Settings);
        // Fully transparent glyphs are left out of the layout, so "ed" is missing here and the "e"
        // after "r" already belongs to "end.".
        Assert.Equal("Hirend.", string.Concat(wrapped.Glyphs.ToArray().Select(g => (char)g.Codepoint)));

        host.RunFor(2f);
        Assert.Equal(1, completed);
        Assert.Equal("Hiredend.", text.Drawn);
    }

    [Fact]
    public void A_reveal_is_registered_until_it_completes_and_unregistered_before_the_callers_completion()
    {
        var text = RevealText.In(host.World);
        text.Text = "before";
        var action = text.ShowText("Hello there.", 0.05f, ShowTextMode.Default);
        // Filled inside the callback, because the list must be read at the moment of completion.
        IReadOnlyList<TMProAction>? registeredAtCompletion = null;
        var completed = 0;
        action.SetActionMode(ActionMode.Linear).OnComplete(() =>
        {
            completed++;
            registeredAtCompletion = TMProExtensions.GetActions(text);
        });

        host.RunFrames(3);
        Assert.Equal("before", text.Text); // not started until invoked
        Assert.Same(action, Assert.Single(TMProExtensions.GetActions(text)));

        action.Invoke();
        host.RunFor(1f);

        Assert.Equal(1, completed);
        Assert.Empty(registeredAtCompletion!);
        Assert.Equal("Hello there.", text.Text);
    }

    [Fact]
    public void Killing_the_reveals_of_a_text_stops_them_without_completion_and_shows_what_they_held_back()
    {
        var text = RevealText.In(host.World);
        var completed = 0;
        var first = text.ShowText("First line of text.", 0.05f, ShowTextMode.CharacterFixedPosition).OnComplete(() => completed++);
        first.Invoke();
        // Ten frames are about 0.17 s, enough for 4 of the 19 characters, so the kill meets a
        // reveal in progress.
        host.RunFrames(10);
        var other = RevealText.In(host.World, "Other");
        other.ShowText("Untouched.", 0.05f, ShowTextMode.Default).OnComplete(() => completed++).Invoke();

        text.KillActions();
        // Read before another frame runs, so KillActions itself must have brought out the rest.
        var drawn = text.Drawn;
        host.RunFor(2f);

        Assert.Equal(1, completed); // the other text's reveal
        Assert.Equal("Firstlineoftext.", drawn);
        // Killing leaves the action in the list of its text, whereas completing removes it, as the
        // other text shows.
        Assert.Same(first, Assert.Single(TMProExtensions.GetActions(text)));
        Assert.Empty(TMProExtensions.GetActions(other));
    }

    [Theory]
    [InlineData("", ShowTextMode.Default, true)]
    [InlineData("A", ShowTextMode.CharacterFixedPosition, true)]
    [InlineData("AB", ShowTextMode.Default, true)]
    [InlineData("ABC", (ShowTextMode)7, false)]
    public void Very_short_texts_complete_at_once_and_an_unknown_mode_starts_nothing(string source, ShowTextMode mode, bool completes)
    {
        var text = RevealText.In(host.World);
        text.Text = "before";
        var completed = 0;

        text.ShowText(source, 0.05f, mode).OnComplete(() => completed++).Invoke();
        host.RunFor(1f);

        Assert.Equal(completes ? 1 : 0, completed);
        Assert.Equal(completes ? source : "before", text.Text);
    }

    /// <summary>
    /// The strict bounds allow a cut directly before or after a tag: for a three-character tag at
    /// index 0, cuts 1 and 2 are inside, 0 and 3 are not.
    /// </summary>
    static bool InsideTag(int cut) => Tag().Matches(Tagged).Any(m => m.Index < cut && cut < m.Index + m.Length);

    static string Visible(string rich) => Tag().Replace(rich, "");

    [GeneratedRegex("<[^<>\\s]+>")]
    private static partial Regex Tag();
}
