using _CoreServicesAndTools._NarrativesManagement;
using Engine;
using Engine.Hosting;

namespace Game.Core.Tests._NarrativesManagement;

public sealed class DialogsTextTypingTests
{
    readonly HeadlessHost host = new();
    readonly DialogsTextTyping typing;

    public DialogsTextTypingTests()
    {
        var o = new SceneObject("Cloud");
        host.World.Add(o);
        typing = o.AddComponent<DialogsTextTyping>();
        host.RunFrame();
    }

    [Fact]
    public void A_tap_finishes_the_page_the_next_turns_it_and_the_one_after_the_last_page_ends_the_typing_once()
    {
        var log = new TypingLog();
        typing.typeCharInterval = 0.05f;
        typing.StartTyping(["One two.", "", " Three four.", " Five."], log);

        host.RunFor(0.3f);
        Assert.Empty(log.Events); // the lead-in before the first page
        host.RunUntil(() => log.Events.Count == 1);
        host.RunFrames(4); // two letters: at once and after 0.05 s
        Tap();
        host.RunFor(1f); // a finished page waits for the player
        Tap(); // the empty page is passed over without a call
        host.RunFor(2f); // typed to its end, finished on its own
        Tap();
        Tap(); // cut short right after its first letter
        Tap();
        Tap(); // nothing is left to end

        Assert.Equal(
        [
            "start 'One two.'",
            "finish 'One two.' after 'On'",
            "start ' Three four.'",
            "finish ' Three four.' after ' Three four.'",
            "start ' Five.'",
            "finish ' Five.' after ' '",
            "over",
        ], log.Events);
    }

    [Fact]
    public void Starting_again_drops_the_typing_under_way()
    {
        var first = new TypingLog();
        var second = new TypingLog();
        typing.StartTyping(["A long first message."], first);
        host.RunFor(0.5f);

        typing.StartTyping(["Next."], second);
        host.RunFor(1f);
        Tap();

        Assert.Equal(["start 'A long first message.'"], first.Events);
        Assert.Equal(["start 'Next.'", "finish 'Next.' after 'Next.'", "over"], second.Events);
    }

    // 33 frames of 1/60 s after a page starts: its first letter at once, then one per interval,
    // several in one frame when the interval is shorter than a frame.
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.04f, 14)]
    [InlineData(0.03f, 19)]
    [InlineData(0.007f, 79)]
    [InlineData(0.0045f, 123)]
    public void Letters_keep_to_their_interval_whatever_the_frame_rate(float interval, int letters)
    {
        var log = new TypingLog();
        typing.typeCharInterval = interval;
        typing.StartTyping([new string('a', 200)], log);
        host.RunUntil(() => log.Events.Count == 1);

        host.RunFrames(33);

        Assert.Equal(letters, log.Letters);
    }

    [Fact]
    public void A_page_is_finished_one_interval_after_its_last_letter()
    {
        var log = new TypingLog();
        typing.typeCharInterval = 0.1f;
        typing.StartTyping(["abc"], log);
        host.RunUntil(() => log.Events.Count == 1);

        host.RunFrames(17); // 0.28 s: the last letter came at 0.2 s
        Assert.Equal(3, log.Letters);
        Assert.Single(log.Events);
        host.RunFrames(2); // 0.32 s
        Assert.Equal("finish 'abc' after 'abc'", log.Events[^1]);
    }

    void Tap()
    {
        typing.skipOrClose();
        host.RunFrame();
    }
}
