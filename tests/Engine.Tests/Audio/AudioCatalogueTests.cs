/*
 * Checks how a folder of WAV files becomes a catalogue of clips looked up by key, using files
 * written to a temporary folder.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioCatalogueTests
{
    [Fact]
    public void Keys_are_paths_under_the_folder_without_extension()
    {
        using var folder = new TempFolder();
        WavFixture.Write(folder.File("sfx/click.wav"), 0.1);
        // The upper-case extension must still be recognised, and the subfolders become part of the
        // key "music/town/loop". The README below must not be counted.
        WavFixture.Write(folder.File("music/town/loop.WAV"), 2.0, channels: 2);
        folder.Write("README.md", "not a clip");
        var catalogue = new AudioCatalogue();

        catalogue.LoadFolder(folder.Path);

        Assert.Equal(2, catalogue.Count);
        Assert.Equal(0.1f, catalogue.GetClip("sfx/click").Length, precision: 4);
        var loop = catalogue.GetClip("music/town/loop");
        Assert.Equal((2, 2.0f), (loop.Channels, loop.Length));
        // Keys match exactly: neither an added extension nor a different letter case finds the
        // clip. TryGetClip answers false, while GetClip throws and names the key.
        Assert.False(catalogue.TryGetClip("sfx/click.wav", out _));
        Assert.False(catalogue.TryGetClip("SFX/click", out _));
        var missing = Assert.Throws<KeyNotFoundException>(() => catalogue.GetClip("sfx/clack"));
        Assert.Contains("\"sfx/clack\"", missing.Message);
    }

    [Fact]
    public void A_key_catalogued_twice_is_refused()
    {
        using var folder = new TempFolder();
        WavFixture.Write(folder.File("sfx/click.wav"), 0.1);
        var catalogue = new AudioCatalogue();
        catalogue.LoadFolder(folder.Path);

        // Loading the same folder again offers the same key, which must throw and not replace the
        // first clip silently.
        var error = Assert.Throws<InvalidOperationException>(() => catalogue.LoadFolder(folder.Path));

        Assert.Contains("\"sfx/click\"", error.Message);
    }
}
