// Writes the game's effects and music loops as WAV files into content/audio. The output is
// committed; run this only to change a sound: dotnet run --project tools/SoundSynth [output folder]
using SoundSynth;

var output = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "content", "audio");
foreach (var (folder, sounds) in new[] { ("sfx", Effects.All().Concat(OfficeSounds.Effects()).Concat(MenuAndIntro.Effects())), ("music", MusicLoops.All().Concat(OfficeSounds.Music()).Concat(MenuAndIntro.Music())) })
{
    Directory.CreateDirectory(Path.Combine(output, folder));
    foreach (var (name, samples) in sounds)
    {
        var path = Path.Combine(output, folder, name + ".wav");
        WavFile.Write(path, samples, Track.SampleRate);
        Console.WriteLine($"{folder}/{name}.wav  {samples.Length / (double)Track.SampleRate:0.00} s  {new FileInfo(path).Length} bytes");
    }
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Run from inside the repository, or pass the output folder.");
}
