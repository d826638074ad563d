namespace Engine.Assets;

/// <summary>Checks paths that come from data: relative, '/'-separated, and inside their folder.</summary>
internal static class ContentPath
{
    /// <summary>Why <paramref name="relative"/> is not a safe content path, or null when it is.</summary>
    public static string? Problem(string relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) return "its path is empty";
        if (relative.Contains('\\')) return $"its path '{relative}' uses '\\'; separate with '/'";
        if (relative.Contains(':') || relative.StartsWith('/') || Path.IsPathRooted(relative)) return $"its path '{relative}' is rooted";
        if (relative.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return $"its path '{relative}' has characters a path cannot hold";
        foreach (var segment in relative.Split('/'))
        {
            if (segment == "..") return $"its path '{relative}' leaves the content folder";
            if (segment.Length == 0 || segment == ".") return $"its path '{relative}' has an empty or '.' part";
        }
        return null;
    }

    /// <summary>The full path of a checked relative path under <paramref name="folder"/>.</summary>
    public static string Under(string folder, string relative)
    {
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        // The checks above already keep it inside; this guards against a check that misses a case.
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidOperationException($"'{relative}' resolves outside '{root}'.");
        return full;
    }
}
