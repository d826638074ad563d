/*
 * Gives text-revealing code an IRevealableText backed by the engine's real layout, with no panel
 * around it. Setting Text lays it out at once, and the visible count and the characters are read
 * straight from that layout, so both sides share one state. In creates the component on a new
 * object in a world.
 */
using System.Numerics;
using _CoreServicesAndTools._NarrativesManagement;
using Engine;
using Engine.Text;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>A text object over the engine's layout, laid out in a 900 x 400 box at size 36 whenever its text is set.</summary>
sealed class RevealText : Behaviour, IRevealableText
{
    /// <summary>
    /// Loaded on first use and then shared by all instances, so the fonts are read from disk only
    /// once.
    /// </summary>
    static readonly Lazy<FontAsset> Font = new(() =>
        FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Root, "fonts")).GetAwaiter().GetResult().Get("NotoSans"));

    string text = "";

    public static TextLayoutSettings Settings => new() { Font = Font.Value, FontSize = 36, BoxSize = new Vector2(900, 400) };

    public string Text
    {
        get => text;
        set
        {
            text = value;
            // Laying out here keeps Characters and Drawn in step with Text, with no frame needed
            // in between.
            Layout.Layout(value, Settings);
        }
    }

    public int MaxVisibleCharacters
    {
        get => Layout.MaxVisibleCharacters;
        set => Layout.MaxVisibleCharacters = value;
    }

    public ReadOnlySpan<TextCharacter> Characters => Layout.Characters;

    public TextLayout Layout { get; } = new();

    /// <summary>The characters drawn now, in order.</summary>
    public string Drawn => string.Concat(Layout.Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.Codepoint)));

    public static RevealText In(World world, string name = "Text")
    {
        var o = new SceneObject(name);
        world.Add(o);
        return o.AddComponent<RevealText>();
    }
}
