namespace _Game;

/// <summary>A consent service's error: its message and code.</summary>
public sealed record FormError(string Message, int ErrorCode);
