namespace _Game;

/// <summary>A remote-configuration fetch that did not complete.</summary>
public sealed class RemoteConfigFetchException(string message, Exception? inner = null) : Exception(message, inner);
