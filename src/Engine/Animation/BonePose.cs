namespace Engine.Animation;

/// <summary>A bone's local pose: position, rotation in degrees, scale.</summary>
internal struct BonePose
{
    public float X, Y, Rotation, ScaleX, ScaleY;

    public static BonePose Lerp(in BonePose a, in BonePose b, float t)
    {
        // Rotation takes the short way round, so a cross-fade never spins the long way.
        var turn = b.Rotation - a.Rotation;
        turn -= 360f * MathF.Round(turn / 360f);
        return new BonePose
        {
            X = a.X + (b.X - a.X) * t,
            Y = a.Y + (b.Y - a.Y) * t,
            Rotation = a.Rotation + turn * t,
            ScaleX = a.ScaleX + (b.ScaleX - a.ScaleX) * t,
            ScaleY = a.ScaleY + (b.ScaleY - a.ScaleY) * t,
        };
    }
}
