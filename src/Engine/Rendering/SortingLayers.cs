namespace Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front, as the game defines them once with <see cref="Define"/>;
/// until then there is the one layer "Default". A later layer draws over an earlier one and is in
/// front for the pointer. An unknown name is a programming error in a scene builder, so it throws at once.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly Lock gate = new();
    static string[] names = [Default];
    static int defaultIndex;

    public static IReadOnlyList<string> Names => names;

    public static int DefaultIndex => defaultIndex;

    /// <summary>Changes when the layers are defined, so indices worked out before are worked out again.</summary>
    internal static int Version { get; private set; }

    /// <summary>
    /// Sets the layers, back to front; they must include <see cref="Default"/>. The same list again
    /// changes nothing; another one, once layers are defined, throws.
    /// </summary>
    public static void Define(params string[] backToFront)
    {
        ArgumentNullException.ThrowIfNull(backToFront);
        if (Array.IndexOf(backToFront, Default) < 0)
            throw new ArgumentException($"The sorting layers must include '{Default}'.", nameof(backToFront));
        if (backToFront.Distinct(StringComparer.Ordinal).Count() != backToFront.Length)
            throw new ArgumentException("Each sorting layer is named once.", nameof(backToFront));
        lock (gate)
        {
            if (names.AsSpan().SequenceEqual(backToFront)) return;
            if (Version > 0)
                throw new InvalidOperationException($"The sorting layers are already defined as {string.Join(", ", names)}.");
            names = [.. backToFront];
            defaultIndex = Array.IndexOf(names, Default);
            Version++;
        }
    }

    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(names, name);
        return index >= 0
            ? index
            : throw new ArgumentException($"Unknown sorting layer '{name}'; the layers are {string.Join(", ", names)}.", nameof(name));
    }

    public static string NameOf(int index) => names[index];
}
