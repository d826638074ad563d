namespace Engine.Assets;

/// <summary>One key's load: its task, its reference count, and who wants its progress.</summary>
internal sealed class LoadedAsset(string key)
{
    readonly List<IProgress<float>> listeners = [];

    public string Key { get; } = key;

    public Task<object> Task { get; set; } = null!;

    public int References { get; set; }

    public void Listen(IProgress<float>? progress)
    {
        if (progress is not null) listeners.Add(progress);
    }

    /// <summary>On the main thread; a listener that throws is reported and the load goes on.</summary>
    public void Report(float fraction, World world)
    {
        foreach (var listener in listeners)
        {
            try { listener.Report(fraction); }
            catch (Exception e) { world.ReportException(e, listener); }
        }
    }
}
