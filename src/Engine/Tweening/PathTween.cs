/*
 * Moves an object along a sampled path, with progress measured by distance. Setup only validates
 * and copies its input; Begin must run before Apply, because it reads the start position and
 * builds the samples, lengths and stops that Apply uses. Each Apply turns the eased progress into
 * a distance, looks up the position, sets it and then reports waypoints reached. The arrays only
 * grow and may be longer than their contents, so the count fields say how much of each is valid.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves along a path from the start position through waypoints. The path is sampled once when
/// the tween begins into a polyline with its running length, so progress is by distance: the
/// mover keeps an even speed whatever the spacing of the waypoints.
/// </summary>
internal sealed class PathTween : Tweener
{
    Func<object, Vector3> getter = null!;
    Action<object, Vector3> setter = null!;
    object bound = null!;
    PathType type;
    int resolution;
    internal Action<int>? onWaypoint;

    Vector3[] waypoints = [];
    int waypointCount;
    Vector3[] samples = [];
    float[] lengths = [];
    int sampleCount;

    /// <summary>The points the path passes through (waypoint index and distance along the path).</summary>
    int[] stopIndices = [];
    float[] stopDistances = [];
    int stopCount;

    Vector3 from;
    /// <summary>
    /// The loop that stopsPassed counts for; -1 matches no loop, so the next report starts counting
    /// afresh.
    /// </summary>
    long stopsLoop;
    int stopsPassed;

    internal void Setup(object owner, Func<object, Vector3> get, Action<object, Vector3> set, ReadOnlySpan<Vector3> points, PathType pathType, int samplesPerSegment, float seconds)
    {
        if (points.IsEmpty) throw new ArgumentException("A path needs at least one waypoint.", nameof(points));
        if (pathType == PathType.CubicBezier && points.Length % 3 != 0)
            throw new ArgumentException("A cubic Bezier path takes waypoints in threes: control, control, end.", nameof(points));
        bound = owner;
        getter = get;
        setter = set;
        type = pathType;
        resolution = Math.Max(1, samplesPerSegment);
        duration = Math.Max(0f, seconds);
        target = owner;
        // Copying is required: the span may not outlive this call, and Begin may shift the points.
        Grow(ref waypoints, points.Length);
        points.CopyTo(waypoints);
        waypointCount = points.Length;
    }

    protected override void Begin()
    {
        from = getter(bound);
        // Relative waypoints are offsets from the start, not from each other: from x = 1, offsets
        // 2 and 5 become 3 and 6. The copy is changed in place.
        if (relative)
            for (var i = 0; i < waypointCount; i++) waypoints[i] += from;
        Sample();
        // Needs the finished samples, since the last running length is the length of the whole
        // path.
        SettleDuration(lengths[sampleCount - 1]);
        stopsLoop = -1;
    }

    protected override void Apply(float t, float eased, long loop)
    {
        var total = lengths[sampleCount - 1];
        // An ease that overshoots is held at the path's ends, as there are no samples beyond them.
        var distance = Math.Clamp(eased, 0f, 1f) * total;
        var position = PointAt(distance) + (waypoints[waypointCount - 1] - from) * LoopShift(loop);
        setter(bound, position);
        // Runs after the setter, so a callback sees the mover already at its new position.
        if (onWaypoint is not null && !silent) ReportStops(distance, loop);
    }

    internal override void Rewind()
    {
        base.Rewind();
        stopsLoop = -1;
    }

    /// <summary>Calls back for each waypoint reached since the last frame, in the direction of travel.</summary>
    void ReportStops(float distance, long loop)
    {
        var backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        if (loop != stopsLoop)
        {
            stopsLoop = loop;
            // A return leg starts on the last waypoint; it was reported on the way out.
            stopsPassed = backwards ? 1 : 0;
        }
        // One frame can pass several stops, and a callback may end the tween, hence the alive
        // check. With stops at 2, 5 and 9, a return leg starts at stopsPassed = 1, which picks the
        // stop at 5 and reports it once distance is 5 or less.
        while (stopsPassed < stopCount && alive)
        {
            var stop = backwards ? stopCount - 1 - stopsPassed : stopsPassed;
            if (backwards ? stopDistances[stop] < distance : stopDistances[stop] > distance) break;
            // Counted before the callback, so a callback that throws or re-enters does not get the
            // same stop again.
            stopsPassed++;
            onWaypoint!(stopIndices[stop]);
        }
    }

    Vector3 PointAt(float distance)
    {
        var i = Array.BinarySearch(lengths, 0, sampleCount, distance);
        if (i >= 0) return samples[i];
        // The complement is the first sample beyond the distance. With lengths 0, 2, 5 and
        // distance 3 it is 2, so the result lies a third of the way from sample 1 to sample 2. It
        // is at least 1, because lengths[0] is 0 and distance is not negative.
        i = ~i;
        if (i >= sampleCount) return samples[sampleCount - 1];
        var span = lengths[i] - lengths[i - 1];
        return Vector3.Lerp(samples[i - 1], samples[i], span > 0f ? (distance - lengths[i - 1]) / span : 0f);
    }

    void Sample()
    {
        var segments = type == PathType.CubicBezier ? waypointCount / 3 : waypointCount;
        var steps = type == PathType.Linear ? 1 : resolution;
        // Segments share their end samples, and the extra one is the start: three Catmull-Rom
        // waypoints at resolution 10 give 31.
        sampleCount = segments * steps + 1;
        Grow(ref samples, sampleCount);
        Grow(ref lengths, sampleCount);
        Grow(ref stopIndices, segments);
        Grow(ref stopDistances, segments);
        stopCount = segments;

        samples[0] = from;
        lengths[0] = 0f;
        var n = 1;
        for (var segment = 0; segment < segments; segment++)
        {
            for (var step = 1; step <= steps; step++)
            {
                samples[n] = PointOnSegment(segment, step / (float)steps);
                // Sums straight chords, so a curve measures slightly short; more steps bring it
                // closer.
                lengths[n] = lengths[n - 1] + Vector3.Distance(samples[n - 1], samples[n]);
                n++;
            }
            // Bezier control points are not stops: segment 1 reports waypoint 5, its end point.
            stopIndices[segment] = type == PathType.CubicBezier ? segment * 3 + 2 : segment;
            stopDistances[segment] = lengths[n - 1];
        }
    }

    Vector3 PointOnSegment(int segment, float s)
    {
        switch (type)
        {
            case PathType.CatmullRom:
            {
                var p1 = Point(segment);
                var p2 = Point(segment + 1);
                // Past either end the path continues straight on, by mirroring the neighbour.
                var p0 = segment > 0 ? Point(segment - 1) : 2f * p1 - p2;
                var p3 = segment + 2 <= waypointCount ? Point(segment + 2) : 2f * p2 - p1;
                var s2 = s * s;
                var s3 = s2 * s;
                // At s = 0 this gives p1 and at s = 1 it gives p2, so neighbouring segments meet
                // at the waypoints.
                return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
            }
            case PathType.CubicBezier:
            {
                var a = segment == 0 ? from : waypoints[segment * 3 - 1];
                var c1 = waypoints[segment * 3];
                var c2 = waypoints[segment * 3 + 1];
                var b = waypoints[segment * 3 + 2];
                var r = 1f - s;
                return r * r * r * a + 3f * r * r * s * c1 + 3f * r * s * s * c2 + s * s * s * b;
            }
            default:
                return Vector3.Lerp(Point(segment), Point(segment + 1), s);
        }
    }

    /// <summary>Point 0 is the start; point i is waypoint i - 1.</summary>
    Vector3 Point(int index) => index == 0 ? from : waypoints[index - 1];

    /// <summary>
    /// Old contents are not carried over, so callers must refill the buffer after growing it.
    /// </summary>
    static void Grow<T>(ref T[] buffer, int size)
    {
        if (buffer.Length < size) buffer = new T[Math.Max(size, buffer.Length * 2)];
    }

    /// <summary>
    /// Drops the references to the owner and delegates but keeps the arrays for the next Setup to
    /// reuse.
    /// </summary>
    internal override void Reset()
    {
        base.Reset();
        getter = null!;
        setter = null!;
        bound = null!;
        onWaypoint = null;
        waypointCount = 0;
        sampleCount = 0;
        stopCount = 0;
    }
}
