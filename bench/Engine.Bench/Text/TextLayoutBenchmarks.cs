using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Text;

namespace Engine.Bench.Text;

/// <summary>
/// Laying out a 300-character speech-cloud message with colour and bold tags, as the typing
/// reveal does on every typed character (the text string changes, so it is parsed again).
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    const string Message =
        "<b>Captain</b>, the lighthouse went dark again last night. I saw a <color=#aa0000ff>red lantern</color> " +
        "moving along the cliffs, and the fishermen swear it was no boat. Would you walk down to the harbour with me " +
        "and look for tracks before the tide comes in? Bring the <b><color=#1D2B4FFF>brass key</color></b> from the old chest! Hurry, the fog is rolling in fast.";

    readonly TextLayout layout = new();
    readonly TextLayout revealed = new() { MaxVisibleCharacters = 0 };
    string[] typed = [];
    TextLayoutSettings fixedSize;
    TextLayoutSettings autoSize;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryRoot(), "content", "fonts")).GetAwaiter().GetResult();
        fixedSize = new TextLayoutSettings { Font = fonts.Get("NotoSans"), FontSize = 36, BoxSize = new Vector2(900, 400) };
        autoSize = fixedSize with { AutoSize = true, FontSizeMin = 18, FontSizeMax = 48 };
        // Two steps of the reveal: the shown part, then the rest kept in place but transparent.
        typed = [.. new[] { 150, 151 }.Select(k => $"{Message[..k]}<color=#00000000>{Message[k..]}</color>")];
        layout.Layout(Message, fixedSize);
        if (layout.Characters.Length != 300) throw new InvalidOperationException($"The message shows {layout.Characters.Length} characters, not 300.");
    }

    [Benchmark]
    public int Layout()
    {
        layout.Layout(typed[next ^= 1], fixedSize);
        return layout.Glyphs.Length;
    }

    [Benchmark]
    public int LayoutWithAutoSize()
    {
        layout.Layout(typed[next ^= 1], autoSize);
        return layout.Glyphs.Length;
    }

    /// <summary>The reveal by visible count: nothing is laid out again, only the drawn glyphs change.</summary>
    [Benchmark]
    public int RevealOneMoreCharacter()
    {
        revealed.Layout(Message, fixedSize);
        revealed.MaxVisibleCharacters = (revealed.MaxVisibleCharacters + 1) % 300;
        return revealed.Glyphs.Length;
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Game.slnx above {AppContext.BaseDirectory}.");
    }
}
