namespace _utils._DebugTools;

/// <summary>Two ints, such as the first and last location of a part.</summary>
public readonly record struct Pair(int i, int j)
{
    public static Pair operator +(Pair a, Pair b) => new(a.i + b.i, a.j + b.j);

    public override string ToString() => $"({i},{j})";
}
