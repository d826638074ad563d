/*
 * Holds boxed values in one dictionary, where a set replaces whatever the key held, of any type,
 * and a typed get falls back to its default when the key is missing or holds another type.
 */
using Engine.Storage;

namespace Game.Core.Tests.Support;

/// <summary>The key-value store in a dictionary, with the real store's rule that a key holds one value of one type.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key) is int v ? v : defaultValue;
    public void SetInt(string key, int value) => Values[key] = value;
    /// <summary>
    /// Returns the merged bits: 5 stored and 2 given stores and returns 7. A missing or non-int
    /// value counts as 0.
    /// </summary>
    public int SetIntBits(string key, int bits) => (int)(Values[key] = GetInt(key) | bits);
    public float GetFloat(string key, float defaultValue = 0f) => Values.GetValueOrDefault(key) is float v ? v : defaultValue;
    public void SetFloat(string key, float value) => Values[key] = value;
    public string GetString(string key, string defaultValue = "") => Values.GetValueOrDefault(key) as string ?? defaultValue;
    public void SetString(string key, string value) => Values[key] = value;
    public bool HasKey(string key) => Values.ContainsKey(key);
    public void DeleteKey(string key) => Values.Remove(key);
    public void DeleteAll() => Values.Clear();
    public void Checkpoint() { }
}
