/*
 * Builds each analytics event as one JSON object and appends it as a line to a file. Write
 * composes the line in a buffer of its own and takes the lock only to append and flush, so
 * concurrent callers never mix their lines. Dispose closes the file under that same lock.
 */
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// The offline analytics back end: every event is one JSON line appended to a file in the data
/// folder, flushed at once so a crash loses nothing already sent.
/// </summary>
public sealed class AnalyticsEventsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly Lock gate = new();
    readonly StreamWriter writer;
    readonly TimeProvider clock;

    public AnalyticsEventsFile(string folder, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        // Append keeps the lines already in the file, and others may open it for reading
        // meanwhile.
        writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
        this.clock = clock ?? TimeProvider.System;
    }

    public string Path { get; }

    public void Write(string name, ReadOnlySpan<(string Name, object Value)> parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the JSON writer pushes its last bytes into the buffer, so this block must end
        // before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.GetUtcNow());
            json.WriteString("event", name);
            if (parameters.Length > 0)
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters)
                {
                    // Only an int stays a number: 5 is written as 5, but a long 5 as "5".
                    if (value is int number) json.WriteNumber(key, number);
                    else json.WriteString(key, value.ToString());
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        lock (gate)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
