namespace Engine.Hosting;

/// <summary>
/// The link opener of a world no platform has given one: it opens nothing and keeps what was
/// asked for, so a headless run or a test never starts a browser and can tell which page it wanted.
/// </summary>
public sealed class RecordedLinks : ILinkOpener
{
    readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void OpenUrl(Uri link) => opened.Add(link);
}
