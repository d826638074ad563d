using Engine.Storage;
using Microsoft.Extensions.Logging.Abstractions;

// Writes an int, a float and a string per step and prints the step once all three returned,
// until the test kills it.
using var store = new SqliteKeyValueStore(args[0], NullLogger.Instance);
for (var step = 0; ; step++)
{
    store.SetInt($"int.{step}", step);
    store.SetFloat($"float.{step}", step + 0.5f);
    store.SetString($"string.{step}", $"step {step}");
    store.SetInt("last", step);
    Console.Out.WriteLine(step);
}
