namespace Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front: "Background", "Default", "Layer_2", "MiniGame",
/// "VeryTop", "Overlay". A later layer draws over an earlier one and is in front for the pointer.
/// An unknown name is a programming error in a scene builder, so it throws at once.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Layer_2 = "Layer_2";
    public const string MiniGame = "MiniGame";
    public const string VeryTop = "VeryTop";
    public const string Overlay = "Overlay";

    public const int DefaultIndex = 1;

    static readonly string[] names = [Background, Default, Layer_2, MiniGame, VeryTop, Overlay];

    public static IReadOnlyList<string> Names => names;

    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(names, name);
        return index >= 0
            ? index
            : throw new ArgumentException($"Unknown sorting layer '{name}'; the layers are {string.Join(", ", names)}.", nameof(name));
    }

    public static string NameOf(int index) => names[index];
}
