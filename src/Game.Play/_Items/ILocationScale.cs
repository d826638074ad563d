namespace _Items;

/// <summary>
/// A component that rescales a location's background and everything under it; placing radii
/// below it follow its current x scale against the one it was authored with.
/// </summary>
public interface ILocationScale
{
    float OriginScale { get; }
}
