using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Support;

/// <summary>
/// A file server on 127.0.0.1 at a free port. It answers GET and HEAD for the files it is given
/// and 404 for anything else, counts GETs per path, and stops when disposed or after 30 s.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Dictionary<string, byte[]> files;
    readonly Dictionary<string, int> gets = [];
    readonly CancellationTokenSource lifetime = new(TimeSpan.FromSeconds(30));
    readonly Task serving;

    public LoopbackServer(Dictionary<string, byte[]> files)
    {
        this.files = files;
        BaseUrl = Start();
        // Close alone: a Stop before it drops the port's endpoint, and Close then binds the port
        // again to remove its prefix, which fails once another test has taken that port.
        lifetime.Token.Register(listener.Close);
        serving = Task.Run(ServeAsync);
    }

    public Uri BaseUrl { get; }

    public int GetCount(string path)
    {
        lock (gets) return gets.GetValueOrDefault(path);
    }

    public void Dispose()
    {
        lifetime.Cancel();
        serving.Wait(TimeSpan.FromSeconds(5));
        lifetime.Dispose();
    }

    Uri Start()
    {
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var prefix = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(prefix);
            try
            {
                listener.Start();
                return new Uri(prefix);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Prefixes.Clear();
            }
        }
    }

    async Task ServeAsync()
    {
        while (!lifetime.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var path = context.Request.Url!.AbsolutePath;
            using var response = context.Response;
            if (!files.TryGetValue(path, out var body))
            {
                response.StatusCode = 404;
                continue;
            }
            response.ContentLength64 = body.Length;
            if (context.Request.HttpMethod == "HEAD") continue;
            lock (gets) gets[path] = gets.GetValueOrDefault(path) + 1;
            await response.OutputStream.WriteAsync(body);
        }
    }
}
