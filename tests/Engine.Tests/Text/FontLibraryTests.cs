/*
 * Loads font libraries from temporary folders that hold copies of the fixture fonts and a
 * manifest. The good manifest must yield fonts with the right face chains, found by key or by
 * material. The bad ones are made by replacing text in the good one, and each must fail with the
 * JSON path of the offending field and a description of the problem.
 */
using Engine.Settings;
using Engine.Tests.Support;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontLibraryTests
{
    /// <summary>
    /// The replacements in BadManifests match this text exactly, spacing included, so an edit here
    /// can leave a bad case unspoilt. The second font has no "bold" list, which is what makes its
    /// BoldFaces null.
    /// </summary>
    const string Manifest = """
        {
          "fonts": [
            { "key": "Sans", "regular": ["NotoSans-Latin.ttf", "NotoSansJP-Sample.otf"], "bold": ["NotoSans-Latin-Bold.ttf", "NotoSansJP-Sample.otf"] },
            { "key": "Japanese", "regular": ["NotoSansJP-Sample.otf", "NotoSans-Latin.ttf"] }
          ]
        }
        """;

    /// <summary>
    /// The caller owns the returned folder and must dispose it.
    /// </summary>
    static TempFolder FontsFolder(string manifest)
    {
        var folder = new TempFolder();
        // The pattern takes both .ttf and .otf files.
        foreach (var file in Directory.GetFiles(TestFonts.Folder, "*.?tf")) File.Copy(file, folder.File(Path.GetFileName(file)));
        folder.Write(FontLibrary.ManifestFileName, manifest);
        return folder;
    }

    [Fact]
    public async Task Fonts_are_found_by_key_and_by_material_with_their_face_chains()
    {
        using var folder = FontsFolder(Manifest);

        var library = await FontLibrary.LoadAsync(folder.Path);
        var sans = library.Get("Sans");
        var japanese = library.Get(new FontMaterial("Japanese"));

        Assert.Equal(["NotoSans-Latin", "NotoSansJP-Sample"], sans.RegularFaces.Select(f => f.Key));
        Assert.Equal(["NotoSans-Latin-Bold", "NotoSansJP-Sample"], sans.BoldFaces!.Select(f => f.Key));
        Assert.Null(japanese.BoldFaces);
        Assert.Same(japanese.PrimaryFace, sans.RegularFaces[1]); // a face shared by fonts is read once
        Assert.Equal(folder.File("NotoSans-Latin.ttf"), sans.PrimaryFace.Path);
        Assert.Contains("'Serif'", Assert.Throws<KeyNotFoundException>(() => library.Get("Serif")).Message);
    }

    /// <summary>
    /// Replace changes every match, so each search text must occur once. The Latin regular file is
    /// listed under both fonts, which is why the "path out of the folder" row includes the start of
    /// the next entry: only the first font's list has that pair. In "key twice" the second use of
    /// the key gets the blame, hence fonts[1].
    /// </summary>
    public static TheoryData<string, Func<string, string>, string, string> BadManifests => new()
    {
        { "missing face", m => m.Replace("\"NotoSans-Latin-Bold.ttf\"", "\"NotoSans-Gone.ttf\""), "$.fonts[0].bold[0]", "not in the fonts folder" },
        { "not a font", m => m.Replace("\"NotoSans-Latin-Bold.ttf\"", "\"fonts.ttf\""), "$.fonts[0].bold[0]", "cannot be read" },
        { "path out of the folder", m => m.Replace("\"NotoSans-Latin.ttf\", \"NotoSansJP", "\"../NotoSans-Latin.ttf\", \"NotoSansJP"), "$.fonts[0].regular[0]", "not the name of a .ttf or .otf file" },
        { "no face", m => m.Replace("[\"NotoSansJP-Sample.otf\", \"NotoSans-Latin.ttf\"]", "[]"), "$.fonts[1].regular", "at least one" },
        { "key twice", m => m.Replace("\"Japanese\"", "\"Sans\""), "$.fonts[1].key", "Sans" },
    };

    [Theory]
    [MemberData(nameof(BadManifests))]
    public async Task A_bad_manifest_fails_naming_the_field(string _, Func<string, string> spoil, string path, string problem)
    {
        using var folder = FontsFolder(spoil(Manifest));
        // Needed by the "not a font" row: the name ends in .ttf and the file exists, so only
        // reading it can fail.
        folder.Write("fonts.ttf", "not a font");

        var error = await Assert.ThrowsAsync<SettingsException>(() => FontLibrary.LoadAsync(folder.Path));

        // The path must match in full, the problem only in part.
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(problem, error.Problem);
    }
}
