namespace Engine.Animation;

/// <summary>
/// Turns the keys of a file into curves, noting each problem (with where it is) instead of
/// throwing, so a whole file is checked at once and reported in one message.
/// </summary>
internal static class CurveReader
{
    public static FloatCurve? Floats(FloatKeyFile[] keys, string where, List<string> problems, Interpolation? only = null)
    {
        if (!TimesAreValid(keys, static k => k.time, where, problems)) return null;
        var times = new float[keys.Length];
        var values = new float[keys.Length];
        var spans = new Interpolation[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].value)) problems.Add($"{where}: key {i} has a value that is not a finite number");
            (times[i], values[i], spans[i]) = (keys[i].time, keys[i].value, only ?? keys[i].curve);
        }
        return new FloatCurve(times, values, spans);
    }

    public static ColorCurve? Colors(ColorKeyFile[] keys, string where, List<string> problems)
    {
        if (!TimesAreValid(keys, static k => k.time, where, problems)) return null;
        var times = new float[keys.Length];
        var values = new Color[keys.Length];
        var spans = new Interpolation[keys.Length];
        for (var i = 0; i < keys.Length; i++) (times[i], values[i], spans[i]) = (keys[i].time, keys[i].color, keys[i].curve);
        return new ColorCurve(times, values, spans);
    }

    /// <summary>At least one key, times finite, not negative and strictly ascending.</summary>
    public static bool TimesAreValid<TKey>(TKey[] keys, Func<TKey, float> timeOf, string where, List<string> problems)
    {
        if (keys.Length == 0)
        {
            problems.Add($"{where}: has no keys");
            return false;
        }
        for (var i = 0; i < keys.Length; i++)
        {
            var time = timeOf(keys[i]);
            if (!float.IsFinite(time) || time < 0)
            {
                problems.Add($"{where}: key {i} has time {time}; times are seconds from 0");
                return false;
            }
            if (i > 0 && time <= timeOf(keys[i - 1]))
            {
                problems.Add($"{where}: key {i} at {time} s does not come after the key before it");
                return false;
            }
        }
        return true;
    }

    /// <summary>Checks event times: finite and not negative (order does not matter; events are sorted).</summary>
    public static bool EventTimeIsValid(float time, string where, List<string> problems)
    {
        if (float.IsFinite(time) && time >= 0) return true;
        problems.Add($"{where}: has time {time}; times are seconds from 0");
        return false;
    }
}
