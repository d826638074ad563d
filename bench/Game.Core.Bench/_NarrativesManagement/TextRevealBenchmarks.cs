/*
 * Measures what a frame costs while text appears gradually, against a frame with no text running.
 * Setup puts two BenchText objects and a DialogsTextTyping into one headless world, and the
 * benchmarks step that world with RunFrame. The three animated benchmarks work as small state
 * machines: a call checks a flag that a callback raised in an earlier call, starts the line again
 * if it is due, then runs exactly one frame.
 */
using _CoreServicesAndTools._NarrativesManagement;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Game.Core.Bench._NarrativesManagement;

/// <summary>
/// One headless frame while a 300-character line is typed or revealed at the game's pace (0.04 s a
/// character, so about one character every other frame), against the same frame with nothing
/// running. A finished line starts again inside the frame, so the start's allocations are spread
/// over the line's 720 frames; the frames in between allocate nothing but the appended strings.
/// </summary>
[MemoryDiagnoser]
public class TextRevealBenchmarks
{
    const float Interval = 0.04f;
    const string Line =
        "<b>Captain</b>, the lighthouse went dark again last night. I saw a <color=#AA0000FF>red lantern</color> " +
        "moving along the cliffs, and the fishermen swear it was no boat. Would you walk down to the harbour with me " +
        "and look for tracks before the tide comes in? Bring the <b><color=#1D2B4FFF>brass key</color></b> from the old chest! Hurry, the fog is rolling in fast.";

    HeadlessHost host = null!;
    BenchText inPlace = null!;
    BenchText appended = null!;
    DialogsTextTyping typing = null!;
    readonly PageListener listener = new();
    bool inPlaceDone = true;
    bool appendedDone = true;

    [GlobalSetup]
    public void Setup()
    {
        // Settings must be in place before a Text is set, because the setter lays the text out
        // with them at once.
        BenchText.Settings = BenchText.LoadSettings(RepositoryRoot());
        host = new HeadlessHost();
        var o = new SceneObject("Texts");
        host.World.Add(o);
        inPlace = o.AddComponent<BenchText>();
        appended = o.AddComponent<BenchText>();
        typing = o.AddComponent<DialogsTextTyping>();
        typing.typeCharInterval = Interval;
        host.RunFrame();
        inPlace.Text = Line;
        // At 0.04 s each, 300 characters take 12 s, which is 720 frames of 1/60 s; a line of
        // another length would falsify those figures, so setup fails.
        if (inPlace.Characters.Length != 300) throw new InvalidOperationException($"The line shows {inPlace.Characters.Length} characters, not 300.");
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => host.RunFrame();

    [Benchmark]
    public int TypingFrame()
    {
        // A typed line ends in two steps: OnPartTypingFinished raises Finished, the next call
        // answers with skipOrClose, and once OnTypingOver has raised Over the line starts again.
        if (listener.Over)
        {
            listener.Over = false;
            typing.StartTyping([Line], listener);
        }
        else if (listener.Finished)
        {
            listener.Finished = false;
            typing.skipOrClose();
        }
        host.RunFrame();
        return listener.Letters;
    }

    [Benchmark]
    public int RevealInPlaceFrame()
    {
        if (inPlaceDone)
        {
            // Cleared before Invoke, so that a completion raised during the call itself would not
            // be overwritten.
            inPlaceDone = false;
            inPlace.ShowText(Line, Interval, ShowTextMode.CharacterFixedPosition).OnComplete(() => inPlaceDone = true).Invoke();
        }
        host.RunFrame();
        return inPlace.GlyphCount;
    }

    [Benchmark]
    public int RevealByAppendingFrame()
    {
        if (appendedDone)
        {
            appendedDone = false;
            appended.ShowText(Line, Interval, ShowTextMode.Default).OnComplete(() => appendedDone = true).Invoke();
        }
        host.RunFrame();
        return appended.GlyphCount;
    }

    static string RepositoryRoot()
    {
        // Climbs from the build output folder; above the drive's root Parent is null, which ends
        // the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Game.slnx above {AppContext.BaseDirectory}.");
    }

    sealed class PageListener : ITextTypingListener
    {
        public bool Finished;
        /// <summary>
        /// True from the start, so the first TypingFrame begins the line without a special case.
        /// </summary>
        public bool Over = true;
        public int Letters;

        public void OnLetterTyped(char c) => Letters++;

        public void OnPartTypingStarted(string partText) { }

        public void OnPartTypingFinished(string partText) => Finished = true;

        public void OnTypingOver() => Over = true;
    }
}
