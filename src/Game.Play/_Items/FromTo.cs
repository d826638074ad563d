namespace _Items;

/// <summary>A range or a pair of ends: limits, fades, the two points of a move.</summary>
public readonly record struct FromTo<T>(T From, T To);
