namespace Engine.Settings;

/// <summary>
/// Checks values of one settings object and fails with a <see cref="SettingsException"/> that
/// names the file and the JSON path of the offending field. Field names are the JSON names.
/// </summary>
public sealed class SettingsValidator
{
    readonly string file;
    readonly string path;

    internal SettingsValidator(string file, string path = "$")
    {
        this.file = file;
        this.path = path;
    }

    public void InRange<T>(T value, T min, T max, string field) where T : notnull
    {
        var comparer = Comparer<T>.Default;
        if (comparer.Compare(value, min) < 0 || comparer.Compare(value, max) > 0)
            Fail(field, $"must be between {min} and {max} (is {value})");
    }

    public void NotNegative(int value, string field)
    {
        if (value < 0) Fail(field, $"must not be negative (is {value})");
    }

    public void Require(bool condition, string field, string problem)
    {
        if (!condition) Fail(field, problem);
    }

    /// <summary>Validates every element of a nested list, each under its own index in the path.</summary>
    public void Each<T>(IReadOnlyList<T?> items, string field) where T : class, IValidatedSettings
    {
        for (var i = 0; i < items.Count; i++)
        {
            var itemField = $"{field}[{i}]";
            var item = items[i] ?? throw Failure(itemField, "must not be null");
            item.Validate(new SettingsValidator(file, PathOf(itemField)));
        }
    }

    /// <summary>Fails on the second element whose key repeats an earlier one (lookups would only ever find the first).</summary>
    public void Unique<T, TKey>(IReadOnlyList<T> items, Func<T, TKey> key, string field, string keyField)
    {
        var seen = new HashSet<TKey>();
        for (var i = 0; i < items.Count; i++)
            if (!seen.Add(key(items[i])))
                Fail($"{field}[{i}].{keyField}", $"repeats the value {key(items[i])} of an earlier entry");
    }

    public void Fail(string field, string problem) => throw Failure(field, problem);

    SettingsException Failure(string field, string problem) => new(file, PathOf(field), problem);

    string PathOf(string field) => field.Length == 0 ? path : $"{path}.{field}";
}
