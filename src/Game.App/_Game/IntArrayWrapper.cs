namespace _Game;

/// <summary>The stored form of a location's hint progress: {"array":[...]}.</summary>
public sealed class IntArrayWrapper
{
    public int[] array = [];
}
