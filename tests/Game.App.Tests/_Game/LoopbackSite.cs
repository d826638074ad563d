using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.App.Tests._Game;

/// <summary>
/// A tiny HTTP server on 127.0.0.1: each path answers as its script of <see cref="Answer"/>s says
/// (<see cref="Answer.File"/>: a success that announces a few bytes, as a download would)
/// (the n-th request the n-th answer, the last one ever after), and every request's path is
/// recorded in arrival order. <see cref="Unreachable"/> is an address nothing listens on.
/// </summary>
public sealed class LoopbackSite : IDisposable
{
    public enum Answer { Up, Down, Slow, File }

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<string> requests = [];
    readonly Dictionary<string, Queue<Answer>> scripts = [];
    readonly Dictionary<string, TaskCompletionSource> arrivals = [];
    readonly List<(int Count, TaskCompletionSource Arrived)> counts = [];

    public LoopbackSite()
    {
        listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>How long a slow path keeps its answer back.</summary>
    public static readonly TimeSpan SlowAnswer = TimeSpan.FromSeconds(10);

    /// <summary>A client timeout for paths that answer at once: a busy machine can hold a loopback answer back for seconds.</summary>
    public const int AnswerTimeoutMilliseconds = 30_000;

        // Port 1 is reserved and never served here, so the connection is refused; a port merely free
    // now could be taken by another test's server meanwhile.
    public const string Unreachable = "http://127.0.0.1:1/nobody";

    public IReadOnlyList<string> Requests
    {
        get { lock (requests) return [.. requests]; }
    }

    /// <summary>Completes once a request for the path has arrived.</summary>
    public Task Requested(string path) => Arrival(path).Task;

    /// <summary>Completes once this many requests, for any paths, have arrived.</summary>
    public Task Received(int count)
    {
        lock (requests)
        {
            if (requests.Count >= count) return Task.CompletedTask;
            var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            counts.Add((count, arrived));
            return arrived.Task;
        }
    }

    /// <summary>The address of a path that gives these answers in turn.</summary>
    public string Address(string path, params Answer[] answers)
    {
        lock (scripts) scripts[path] = new Queue<Answer>(answers);
        return $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/{path}";
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    TaskCompletionSource Arrival(string path)
    {
        lock (arrivals)
        {
            if (!arrivals.TryGetValue(path, out var arrival))
                arrivals[path] = arrival = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return arrival;
        }
    }

    async Task AcceptAsync()
    {
        try
        {
            while (true) _ = AnswerAsync(await listener.AcceptTcpClientAsync(stop.Token));
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
        }
    }

    async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            var requestLine = await reader.ReadLineAsync(stop.Token) ?? "";
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
            var path = requestLine.Split(' ') is [_, var target, ..] ? target.TrimStart('/') : "";
            lock (requests)
            {
                requests.Add(path);
                counts.RemoveAll(c => c.Count <= requests.Count && c.Arrived.TrySetResult());
            }
            Arrival(path).TrySetResult();
            var behaviour = Answer.Down;
            lock (scripts)
                if (scripts.TryGetValue(path, out var script) && script.Count > 0)
                    behaviour = script.Count > 1 ? script.Dequeue() : script.Peek();
            if (behaviour == Answer.Slow) await Task.Delay(SlowAnswer, stop.Token);
            var status = behaviour == Answer.Down ? "503 Service Unavailable" : "200 OK";
            var body = behaviour == Answer.File ? "data" : "";
            var response = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}");
            await stream.WriteAsync(response, stop.Token);
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
        }
        catch (IOException)
        {
            // The client gave up (its timeout ran out) before the answer.
        }
    }
}
