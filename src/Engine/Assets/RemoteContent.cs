/*
 * Turns a manifest entry into a file on disk, asking the server only when the cache has none.
 * Presence at CachePath is the whole test for IsCached and FetchAsync; contents are not compared
 * with the server's. GetSizeAsync does not look at the cache, so its caller checks IsCached first.
 * HTTP, timeout and download I/O failures leave as an AssetLoadException naming the key. The
 * HttpClient belongs to the caller, which disposes it.
 */
namespace Engine.Assets;

/// <summary>
/// Files marked remote: fetched over HTTP from the base address joined with their manifest path,
/// kept in the download cache under the same path. A download is written beside its target and
/// moved in place only when complete, so an interrupted one never counts as downloaded.
/// </summary>
internal sealed class RemoteContent(Uri? baseUrl, string cacheFolder, HttpClient http)
{
    const int BufferSize = 81920;

    public string CachePath(ManifestEntry file) => ContentPath.Under(cacheFolder, file.Path);

    public bool IsCached(ManifestEntry file) => File.Exists(CachePath(file));

    /// <summary>The size the server announces for the file.</summary>
    public async Task<long> GetSizeAsync(ManifestEntry file)
    {
        var url = UrlOf(file);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            EnsureSuccess(file, url, response);
            return response.Content.Headers.ContentLength
                ?? throw new AssetLoadException(file.Key, $"{url} did not give its size");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            throw Failed(file, url, e);
        }
    }

    /// <summary>The local path of the file, downloading it first unless it is cached.</summary>
    public async Task<string> FetchAsync(ManifestEntry file, Action<float> progress)
    {
        var target = CachePath(file);
        if (File.Exists(target)) return target;
        var url = UrlOf(file);
        // The Guid gives each call its own partial file, so two fetches of one entry do not
        // collide on CreateNew.
        var partial = $"{target}.{Guid.NewGuid():N}.part";
        try
        {
            using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            EnsureSuccess(file, url, response);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var total = response.Content.Headers.ContentLength;
            await using (var source = await response.Content.ReadAsStreamAsync().ConfigureAwait(false))
            await using (var destination = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None, BufferSize, useAsync: true))
            {
                var buffer = new byte[BufferSize];
                long received = 0;
                int read;
                while ((read = await source.ReadAsync(buffer).ConfigureAwait(false)) > 0)
                {
                    await destination.WriteAsync(buffer.AsMemory(0, read)).ConfigureAwait(false);
                    received += read;
                    // Without an announced length, or with 0, no progress is reported. Otherwise
                    // 81920 of 327680 bytes reports 0.25, on whichever thread the read resumed.
                    if (total > 0) progress((float)Math.Min(1.0, (double)received / total.Value));
                }
                // Skipped when the server gave no length: the end of the stream then counts as
                // complete.
                if (total is { } expected && received != expected)
                    throw new AssetLoadException(file.Key, $"the download from {url} ended after {received} of {expected} bytes");
            }
            // Must follow the block above, which flushes and closes the partial file. Overwriting
            // lets a fetch succeed when another put the target there meanwhile.
            File.Move(partial, target, overwrite: true);
            return target;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            throw Failed(file, url, e);
        }
        finally
        {
            // After a successful move nothing is left here, so this deletes only what a failed
            // download wrote.
            if (File.Exists(partial)) File.Delete(partial);
        }
    }

    Uri UrlOf(ManifestEntry file)
    {
        if (baseUrl is null) throw new AssetLoadException(file.Key, "it is remote and no remote address is configured");
        // Without the trailing slash, Uri would replace the last segment: base path /content with
        // a/b.png would give /a/b.png.
        var root = baseUrl.AbsoluteUri.EndsWith('/') ? baseUrl : new Uri(baseUrl.AbsoluteUri + "/");
        // Escaped segment by segment to keep '/' as separator; "a#1.png" becomes "a%231.png"
        // instead of starting a fragment.
        return new Uri(root, string.Join('/', file.Path.Split('/').Select(Uri.EscapeDataString)));
    }

    static void EnsureSuccess(ManifestEntry file, Uri url, HttpResponseMessage response)
    {
        if (!response.IsSuccessStatusCode)
            throw new AssetLoadException(file.Key, $"{url} answered {(int)response.StatusCode} {response.ReasonPhrase}");
    }

    static AssetLoadException Failed(ManifestEntry file, Uri url, Exception e) =>
        new(file.Key, $"the download from {url} failed ({e.Message.TrimEnd('.')})", e);
}
