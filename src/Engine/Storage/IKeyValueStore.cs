namespace Engine.Storage;

/// <summary>
/// Ints, floats and strings by key; every set is committed before it returns.
/// A key holds one value of one type: reading it as another type gives the default,
/// and setting it with another type replaces both value and type.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);

    /// <summary>
    /// Sets <paramref name="bits"/> in the int under <paramref name="key"/>, keeping every bit the
    /// store holds there, whoever wrote it (a value of another type is replaced); committed before
    /// it returns. Returns the int now stored.
    /// </summary>
    int SetIntBits(string key, int bits);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// Moves the committed writes out of any journal beside the store into its own file, so that
    /// losing the journal (deleted under a running game, then a kill) loses nothing written before.
    /// </summary>
    void Checkpoint();
}
