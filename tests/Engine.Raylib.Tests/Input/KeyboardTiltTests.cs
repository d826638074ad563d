/*
 * Checks how held arrow keys become a gravity-like vector that eases over time, with level at (0,
 * 0, -1). Advance takes the key states and the elapsed seconds, and returns whether Value changed.
 */
using System.Numerics;
using Engine.Raylib.Input;

namespace Engine.Raylib.Tests.Input;

public class KeyboardTiltTests
{
    [Fact]
    public void Eases_towards_the_held_arrows_and_back_to_level()
    {
        var tilt = new KeyboardTilt();
        Assert.Equal(new Vector3(0, 0, -1), tilt.Value);

        Assert.True(tilt.Advance(left: false, right: true, up: true, down: false, KeyboardTilt.EaseSeconds));
        var eased = tilt.Value;
        // Two held arrows aim at a unit direction, 0.707 per axis. One EaseSeconds covers 1 - 1/e,
        // about 0.632 of the way, so each axis reads about 0.447.
        var diagonal = MathF.Sqrt(0.5f) * (1 - MathF.Exp(-1));
        Assert.Equal(diagonal, eased.X, 1e-4f);
        Assert.Equal(diagonal, eased.Y, 1e-4f);
        Assert.Equal(1f, eased.Length(), 1e-4f); // still one g, the rest along z

        for (var i = 0; i < 60; i++) tilt.Advance(false, true, true, false, 1 / 60f);
        Assert.Equal(new Vector3(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0), tilt.Value, new Vector3ApproxComparer());
        Assert.False(tilt.Advance(false, true, true, false, 1 / 60f)); // settled: nothing new to report

        for (var i = 0; i < 120; i++) tilt.Advance(false, false, false, false, 1 / 60f);
        // Compared exactly, so the easing must land on level and not merely come near it.
        Assert.Equal(new Vector3(0, 0, -1), tilt.Value);
    }

    [Fact]
    public void Opposite_arrows_cancel_out()
    {
        var tilt = new KeyboardTilt();
        Assert.False(tilt.Advance(left: true, right: true, up: true, down: true, 1f));
        Assert.Equal(new Vector3(0, 0, -1), tilt.Value);
    }

    sealed class Vector3ApproxComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// A constant hash keeps the contract that equal values share a hash, which a tolerance
        /// would otherwise break.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
