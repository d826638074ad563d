/*
 * Checks how assets are loaded by key, counted, released and downloaded, against real files in a
 * temporary folder. The constructor lays out a manifest, its content and one template, and each
 * test then builds a catalogue over them with Catalog. Loads are tasks that need the world to run,
 * so tests hand them to world.RunUntil, which gives the result or throws the load's own exception.
 * Remote cases use a local HTTP server and look at the cache folder afterwards.
 */
using System.Text;
using Engine.Assets;
using Engine.Templates;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    /// <summary>
    /// Besides the two good local files, the entries cover a missing file, paths that climb out,
    /// rooted paths, backslashes (doubled for JSON, single once parsed) and two remote files. A
    /// remote entry's path is used both in the request address and under the cache folder.
    /// </summary>
    const string Manifest = """
        {
          "files": [
            { "key": "greeting", "path": "text/greeting.txt", "text": true },
            { "key": "music", "path": "audio/theme.ogg" },
            { "key": "lost", "path": "text/lost.txt", "text": true },
            { "key": "escape", "path": "../outside.txt", "text": true },
            { "key": "nested-escape", "path": "text/../../outside.txt", "text": true },
            { "key": "rooted", "path": "/etc/hostname", "text": true },
            { "key": "drive", "path": "C:/outside.txt", "text": true },
            { "key": "backslash", "path": "text\\..\\..\\outside.txt", "text": true },
            { "key": "voice", "path": "voice/intro line.txt", "text": true, "remote": true },
            { "key": "gone", "path": "voice/gone.txt", "text": true, "remote": true }
          ]
        }
        """;

    readonly TempFolder folder = new();
    readonly World world = new();
    readonly TemplateCatalog templates = new();
    readonly string content;
    readonly string cache;

    public AssetCatalogTests()
    {
        content = Path.Combine(folder.Path, "content");
        cache = Path.Combine(folder.Path, "cache");
        folder.Write("content/assets.json", Manifest);
        folder.Write("content/text/greeting.txt", "hello");
        folder.Write("content/audio/theme.ogg", "ogg");
        // This file really exists outside the content folder, so the climbing entries are refused
        // for their path and not because nothing is there.
        folder.Write("outside.txt", "secret");
        templates.Register("Popup", () => new SceneObject("Popup"));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_key_loaded_twice_is_unloaded_only_after_two_releases()
    {
        using var assets = Catalog();
        var first = world.RunUntil(assets.LoadAsync<TextAsset>("greeting"));
        var second = world.RunUntil(assets.LoadAsync<TextAsset>("greeting"));
        Assert.Same(first, second);
        Assert.Equal("hello", first.Text);
        Assert.Equal(2, assets.GetReferenceCount("greeting"));

        Assert.True(assets.Release("greeting"));
        Assert.Equal(1, assets.GetReferenceCount("greeting"));
        // One reference is still held, so the next load must return the same object with the old
        // text. The new text appears only after the count has fallen to 0 and the file is read
        // again.
        File.WriteAllText(Path.Combine(content, "text/greeting.txt"), "changed");
        Assert.Same(first, world.RunUntil(assets.LoadAsync<TextAsset>("greeting")));
        assets.Release("greeting");
        assets.Release("greeting");

        Assert.Equal(0, assets.GetReferenceCount("greeting"));
        Assert.False(assets.Release("greeting"));
        Assert.Equal("changed", world.RunUntil(assets.LoadAsync<TextAsset>("greeting")).Text);
    }

    [Fact]
    public void Templates_and_plain_files_load_by_key_and_local_content_needs_no_download()
    {
        using var assets = Catalog();

        // "Popup" is not in the manifest; the key is found among the registered templates. A
        // manifest entry without "text" loads as a FileAsset that carries just the path.
        Assert.Equal("Popup", world.RunUntil(assets.LoadAsync<Template>("Popup")).Key);
        Assert.Equal(Path.Combine(content, "audio", "theme.ogg"), world.RunUntil(assets.LoadAsync<FileAsset>("music")).Path);
        Assert.Equal(0, world.RunUntil(assets.GetDownloadSizeAsync("Popup")));
        Assert.Equal(0, world.RunUntil(assets.GetDownloadSizeAsync("greeting")));
    }

    [Theory]
    [InlineData("nowhere", "no such key")]
    [InlineData("lost", "its file 'text/lost.txt' is missing")]
    [InlineData("escape", "leaves the content folder")]
    [InlineData("nested-escape", "leaves the content folder")]
    [InlineData("rooted", "is rooted")]
    [InlineData("drive", "is rooted")]
    [InlineData("backslash", "separate with '/'")]
    public void A_load_that_cannot_be_served_fails_naming_the_key_and_holds_no_reference(string key, string reason)
    {
        using var assets = Catalog();

        // Assert.Throws wants this exact type, so the failure must come out of RunUntil unwrapped
        // and not as an AggregateException.
        var e = Assert.Throws<AssetLoadException>(() => world.RunUntil(assets.LoadAsync(key)));

        Assert.Equal(key, e.Key);
        Assert.StartsWith($"Asset '{key}' could not be loaded: ", e.Message);
        Assert.Contains(reason, e.Message);
        Assert.Equal(0, assets.GetReferenceCount(key));
    }

    [Fact]
    public void Asking_for_the_wrong_kind_of_asset_fails_and_holds_no_reference()
    {
        using var assets = Catalog();

        var e = Assert.Throws<AssetLoadException>(() => world.RunUntil(assets.LoadAsync<Template>("greeting")));

        Assert.Contains("it is a TextAsset, not a Template", e.Message);
        Assert.Equal(0, assets.GetReferenceCount("greeting"));
    }

    [Fact]
    public void A_malformed_manifest_is_refused_with_its_file_name()
    {
        // The manifest is read while the catalogue is constructed, so it has to be replaced before
        // Catalog is called.
        folder.Write("content/assets.json", """{ "files": [ { "key": "a" } ] }""");

        var e = Assert.Throws<InvalidDataException>(Catalog);

        Assert.Contains("assets.json", e.Message);
        Assert.Contains("\"path\"", e.Message);
    }

    [Fact]
    public void A_remote_file_is_downloaded_once_into_the_cache_reporting_progress_on_the_main_thread()
    {
        var body = new string('x', 300_000);
        using var server = new LoopbackServer(new() { ["/base/voice/intro%20line.txt"] = Encoding.UTF8.GetBytes(body) });
        // The base address has no trailing slash. Plain Uri resolution would drop its last segment
        // and ask for /voice/..., while the server only knows /base/voice/..., so the catalogue
        // must keep "base". The space in the file name must arrive as %20.
        using var assets = Catalog(new Uri(server.BaseUrl, "base"));
        var mainThread = Environment.CurrentManagedThreadId;
        var reports = new List<(float Value, int Thread)>();
        var progress = new Reporter(value => reports.Add((value, Environment.CurrentManagedThreadId)));

        Assert.Equal(body.Length, world.RunUntil(assets.GetDownloadSizeAsync("voice")));
        var completedOn = 0;
        var load = assets.LoadAsync<TextAsset>("voice", progress);
        // ExecuteSynchronously runs the continuation on the thread that completes the task, which
        // shows where the load finished; an ordinary continuation could land on a pool thread.
        load.ContinueWith(_ => completedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        Assert.Equal(body, world.RunUntil(load).Text);

        Assert.Equal(mainThread, completedOn);
        Assert.All(reports, r => Assert.Equal(mainThread, r.Thread));
        Assert.Equal(1f, reports[^1].Value);
        // A list equal to its sorted self never goes backwards; equal neighbours are allowed.
        Assert.Equal(reports.Select(r => r.Value).Order(), reports.Select(r => r.Value));
        Assert.Equal(0, world.RunUntil(assets.GetDownloadSizeAsync("voice")));
        Assert.True(File.Exists(Path.Combine(cache, "voice", "intro line.txt")));

        assets.Release("voice");
        // Nothing holds the asset any more, so this load needs the file again and must take it
        // from the cache: the server's count stays at 1.
        world.RunUntil(assets.LoadAsync("voice"));
        Assert.Equal(1, server.GetCount("/base/voice/intro%20line.txt"));
    }

    [Theory]
    [InlineData("missing on the server", "answered 404")]
    [InlineData("server unreachable", "failed")]
    [InlineData("no address configured", "no remote address is configured")]
    public void A_failed_download_fails_the_load_naming_the_key_and_caches_nothing(string situation, string reason)
    {
        using var server = new LoopbackServer([]);
        var baseUrl = situation switch
        {
            "missing on the server" => server.BaseUrl,
            "server unreachable" => ClosedPortUrl(),
            _ => null,
        };
        using var assets = Catalog(baseUrl);

        var e = Assert.Throws<AssetLoadException>(() => world.RunUntil(assets.LoadAsync("gone")));

        Assert.Equal("gone", e.Key);
        Assert.Contains(reason, e.Message);
        Assert.Equal(0, assets.GetReferenceCount("gone"));
        // The folder may not exist at all, and enumerating a missing folder throws, so existence
        // is tested first. Any file at any depth fails the test, including a partial download.
        Assert.False(Directory.Exists(cache) && Directory.EnumerateFiles(cache, "*", SearchOption.AllDirectories).Any());
    }

    /// <summary>
    /// A separate overload and not an optional parameter, because Assert.Throws(Catalog) passes the
    /// method as a delegate, and that needs a version without parameters.
    /// </summary>
    AssetCatalog Catalog() => Catalog(null);

    AssetCatalog Catalog(Uri? remote) =>
        new(new AssetCatalogSettings(content, cache) { RemoteBaseUrl = remote, DownloadTimeout = TimeSpan.FromSeconds(5) }, templates, world);

    /// <summary>
    /// Port 0 lets the system pick a free port, whose number is known only once the listener has
    /// started. After Stop nobody listens there, so a connection fails.
    /// </summary>
    static Uri ClosedPortUrl()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    /// <summary>Reports synchronously, unlike Progress&lt;T&gt;, so the test sees the thread the catalogue reports on.</summary>
    sealed class Reporter(Action<float> report) : IProgress<float>
    {
        public void Report(float value) => report(value);
    }
}
