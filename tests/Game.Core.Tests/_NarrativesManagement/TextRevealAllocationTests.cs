/*
 * Measures what a frame allocates while a long tagged line is appearing, through ShowText on an
 * interface or world text and through the DialogsTextTyping component. A test starts its reveal
 * first and then gives AllocatedOverFrames a progress check, so the set-up stays outside the
 * measurement. The result must be exactly zero bytes.
 */
using _CoreServicesAndTools._NarrativesManagement;
using Engine;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>Once a reveal or a typing of a 300-character line has started, its frames allocate nothing.</summary>
public sealed class TextRevealAllocationTests
{
    internal const string Line =
        "<b>Captain</b>, the lighthouse went dark again last night. I saw a <color=#AA0000FF>red lantern</color> " +
        "moving along the cliffs, and the fishermen swear it was no boat. Would you walk down to the harbour with me " +
        "and look for tracks before the tide comes in? Bring the <b><color=#1D2B4FFF>brass key</color></b> from the old chest! Hurry, the fog is rolling in fast.";

    readonly TextStage stage = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Revealing_in_place(bool inWorld)
    {
        Func<int> revealed;
        if (inWorld)
        {
            var sign = stage.Sign();
            // At 0.004 s about four source characters fall into a frame of 1/60 s, so the measured
            // frames have real work to do.
            sign.ShowText(Line, 0.004f, ShowTextMode.CharacterFixedPosition).Invoke();
            revealed = () => sign.MaxVisibleCharacters;
        }
        else
        {
            var label = stage.Label();
            label.ShowText(Line, 0.004f, ShowTextMode.CharacterFixedPosition).Invoke();
            revealed = () => label.MaxVisibleCharacters;
        }

        Assert.Equal(0, AllocatedOverFrames(() => revealed() < 250));
    }

    [Fact]
    public void Typing()
    {
        var o = new SceneObject("Cloud");
        stage.World.Add(o);
        var typing = o.AddComponent<DialogsTextTyping>();
        typing.typeCharInterval = 0.004f;
        var listener = new CountingListener();
        stage.Host.RunFrame();
        typing.StartTyping([Line], listener);
        // Waiting for the first letter puts whatever StartTyping has to prepare before the
        // measurement.
        stage.Host.RunUntil(() => listener.Letters > 0);

        Assert.Equal(0, AllocatedOverFrames(() => listener.Letters < 250));
    }

    /// <summary>The fewest bytes this thread allocated over a few runs of 6 frames after 5 to warm up, while the reveal still runs.</summary>
    long AllocatedOverFrames(Func<bool> stillRunning)
    {
        stage.Host.RunFrames(5);
        var allocated = Allocations.Steady(() => stage.Host.RunFrames(6));
        // A finished reveal would allocate nothing either, so without this check the test could
        // pass without having measured one.
        Assert.True(stillRunning(), "the reveal ended before it was measured");
        return allocated;
    }

    /// <summary>
    /// Counts in a plain integer and ignores the other calls, so the listener adds no allocations
    /// of its own to the result.
    /// </summary>
    sealed class CountingListener : ITextTypingListener
    {
        public int Letters { get; private set; }

        public void OnLetterTyped(char c) => Letters++;

        public void OnPartTypingStarted(string partText) { }

        public void OnPartTypingFinished(string partText) { }

        public void OnTypingOver() { }
    }
}
