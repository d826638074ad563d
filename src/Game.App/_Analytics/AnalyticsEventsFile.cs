/*
 * Appends analytics events as JSON lines through a single JSON writer placed directly on the open
 * file. Write reuses that writer for every event, so all its steps, from reset to last flush, run
 * under the lock. Dispose takes the same lock and so cannot close the file in the middle of a
 * line.
 */
using System.Text.Json;

namespace _Analytics;

/// <summary>
/// The offline analytics back end: every event is one JSON line appended to a file in the data
/// folder, flushed at once so a crash loses nothing already sent.
/// </summary>
public sealed class AnalyticsEventsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly Lock gate = new();
    readonly FileStream file;
    readonly Utf8JsonWriter json;
    readonly TimeProvider clock;

    public AnalyticsEventsFile(string folder, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        json = new Utf8JsonWriter(file);
        this.clock = clock ?? TimeProvider.System;
    }

    public string Path { get; }

    public void Write(string name, ReadOnlySpan<(string Name, object Value)> parameters)
    {
        lock (gate)
        {
            // The writer takes one root value per document, so a second event would throw without
            // this; it also drops anything a failed event left unflushed.
            json.Reset();
            json.WriteStartObject();
            json.WriteString("time", clock.GetUtcNow());
            json.WriteString("event", name);
            if (parameters.Length > 0)
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters)
                {
                    if (value is int number) json.WriteNumber(key, number);
                    else if (value is long wide) json.WriteNumber(key, wide);
                    else json.WriteString(key, value.ToString());
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            // The object must reach the file stream before the line break, which bypasses the JSON
            // writer.
            json.Flush();
            file.WriteByte((byte)'\n');
            file.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // Goes first because disposing the writer may still flush into the file, which it
            // leaves open.
            json.Dispose();
            file.Dispose();
        }
    }
}
