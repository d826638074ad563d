using Engine;

namespace _LocationsCore;

public static class ColorExtensions
{
    /// <summary>White with no alpha: what a sprite fades in from without a tint on the way.</summary>
    public static readonly Color WhiteTransperantColor = new(1, 1, 1, 0);

    public static Color WhiteTransperant(this Color _) => WhiteTransperantColor;
}
