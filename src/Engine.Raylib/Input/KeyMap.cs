/*
 * Pairs raylib keys with engine keys in a table built once, which RaylibInputSource walks at each
 * poll to report changes.
 */
using Raylib_cs;
using EngineKey = Engine.Input.Key;

namespace Engine.Raylib.Input;

/// <summary>The raylib key of each of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// RaylibInputSource tracks held keys by index into this array, so entries must not move while
    /// running.
    /// </summary>
    public static readonly (KeyboardKey Raylib, EngineKey Engine)[] Keys = Build();

    static (KeyboardKey, EngineKey)[] Build()
    {
        var keys = new List<(KeyboardKey, EngineKey)>
        {
            (KeyboardKey.Left, EngineKey.Left), (KeyboardKey.Right, EngineKey.Right),
            (KeyboardKey.Up, EngineKey.Up), (KeyboardKey.Down, EngineKey.Down),
            (KeyboardKey.Escape, EngineKey.Escape), (KeyboardKey.Space, EngineKey.Space),
            (KeyboardKey.Enter, EngineKey.Enter),
        };
        // Adding i steps the enum's number, so both enums must number each run consecutively: i =
        // 2 gives raylib's C.
        for (var i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, EngineKey.A + i));
        for (var i = 0; i < 10; i++) keys.Add((KeyboardKey.Zero + i, EngineKey.Digit0 + i));
        for (var i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, EngineKey.F1 + i));
        return [.. keys];
    }
}
