using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>The fixture faces (small Noto subsets, see Fixtures/README.md), each read once.</summary>
static class TestFonts
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "Text", "Fixtures");

    public static FontFace Latin { get; } = FontFace.Load(Path.Combine(Folder, "NotoSans-Latin.ttf"));

    public static FontFace LatinBold { get; } = FontFace.Load(Path.Combine(Folder, "NotoSans-Latin-Bold.ttf"));

    public static FontFace Japanese { get; } = FontFace.Load(Path.Combine(Folder, "NotoSansJP-Sample.otf"));

    /// <summary>Latin with the Japanese face behind it, regular and bold faces.</summary>
    public static FontAsset Sans { get; } = new("Sans", [Latin, Japanese], [LatinBold, Japanese]);

    /// <summary>The folder as a font library ("fonts.json"): the font "Sans" as <see cref="Sans"/> has it.</summary>
    public static FontLibrary Library { get; } = FontLibrary.LoadAsync(Folder).GetAwaiter().GetResult();

    /// <summary>Latin only, no bold face: bold is synthesised.</summary>
    public static FontAsset SansWithoutBold { get; } = new("SansWithoutBold", [Latin]);
}
