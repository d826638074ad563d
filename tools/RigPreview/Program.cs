// Draws rigs and the narrative interface pieces into PNG sheets, headless, through the engine's
// own rig loader and the game's SVG rasteriser, so art can be looked at without a window.
//   dotnet run --project tools/RigPreview -- rig <rig key> <out.png> [height]
//   dotnet run --project tools/RigPreview -- narrative <rig key> <out.png> [height] [teal|ice] [left|right] [typed|voiced] [skin]
//   dotnet run --project tools/RigPreview -- clouds <out.png> [height]
// The height is the window's (1080 by default): the art is drawn at the size such a window shows it.
using Microsoft.Extensions.Logging;
using RigPreview;
using SkiaSharp;

var content = Path.Combine(RepositoryRoot(), "content");
using var logs = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true));
using var painter = new ArtPainter(Path.Combine(content, "art"));

switch (args)
{
    case ["rig", var key, var output, .. var rest]:
    {
        var height = Height(rest);
        using var stage = new RigStage(content, key, logs);
        using var labels = new SheetLabels(Path.Combine(content, "fonts"), 22 * height / 1080f);
        Save(ContactSheet.Render(stage, painter, labels, height), output);
        break;
    }
    case ["narrative", var key, var output, .. var rest]:
    {
        var height = Height(rest);
        using var stage = new RigStage(content, key, logs);
        using var labels = new SheetLabels(Path.Combine(content, "fonts"), 40 * height / 1080f);
        var setup = new NarrativeMock.Setup(
            Backdrop: rest.ElementAtOrDefault(1) ?? "teal",
            RightSide: rest.ElementAtOrDefault(2) == "right",
            Voiced: rest.ElementAtOrDefault(3) == "voiced",
            Skin: rest.ElementAtOrDefault(4) ?? "default",
            Animation: "speaking",
            Time: 0.35f,
            Line: "One more turn of the screw... there.");
        Save(NarrativeMock.Render(stage, painter, labels, height, setup), output);
        break;
    }
    case ["clouds", var output, .. var rest]:
    {
        var height = Height(rest);
        using var labels = new SheetLabels(Path.Combine(content, "fonts"), 34 * height / 1080f);
        Save(CloudSheet.Render(painter, labels, height), output);
        break;
    }
    default:
        Console.Error.WriteLine("usage: rig <key> <out.png> [height] | narrative <key> <out.png> [height] [teal|ice] [left|right] [typed|voiced] [skin] | clouds <out.png> [height]");
        return 2;
}
return 0;

static int Height(string[] rest) =>
    rest.Length > 0 && int.TryParse(rest[0], out var height) && height is >= 240 and <= 4320 ? height : 1080;

static void Save(SKBitmap bitmap, string path)
{
    using (bitmap)
    using (var file = File.Create(path))
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    Console.WriteLine($"{path}  {new FileInfo(path).Length / 1024} KiB");
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Run from inside the repository.");
}
