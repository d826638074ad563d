namespace Engine.Tweening;

public enum PathType
{
    /// <summary>Straight segments from waypoint to waypoint.</summary>
    Linear,

    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,

    /// <summary>Cubic curves; waypoints come in threes: first control, second control, end point.</summary>
    CubicBezier,
}
