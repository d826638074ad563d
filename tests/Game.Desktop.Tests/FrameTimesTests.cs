/*
 * Checks FrameTimes, which records frame durations up to a capacity fixed at construction and sums
 * them up as mean, 95th percentile and worst.
 */
namespace Game.Desktop.Tests;

public class FrameTimesTests
{
    /// <summary>
    /// The rank is 0.95 times the count, rounded up: 20 frames give rank 19, and 21 give rank 20,
    /// which leaves the 250 ms outlier to the worst value and the mean, (20 × 16 + 250) / 21 =
    /// 27.14.
    /// </summary>
    [Theory]
    // frames in ms (recorded in this order) -> mean, 95th percentile (nearest rank), worst
    [InlineData(new[] { 16.0 }, 16.0, 16.0, 16.0)]
    [InlineData(new[] { 20.0, 10.0 }, 15.0, 20.0, 20.0)]
    [InlineData(new[] { 5.0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 }, 10.5, 19.0, 20.0)]
    [InlineData(new[] { 16.0, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 250 }, 27.14, 16.0, 250.0)]
    public void Sums_up_the_recorded_frames(double[] frames, double mean, double percentile95, double worst)
    {
        var times = new FrameTimes(frames.Length);
        foreach (var frame in frames) times.Record(TimeSpan.FromMilliseconds(frame));

        var summary = times.Summary();

        Assert.Equal((mean, percentile95, worst), (Math.Round(summary.Mean, 2), summary.Percentile95, summary.Worst));
    }

    [Fact]
    public void Frames_beyond_the_buffer_are_not_recorded()
    {
        var times = new FrameTimes(2);
        foreach (var frame in new[] { 10.0, 20.0, 900.0 }) times.Record(TimeSpan.FromMilliseconds(frame));

        // The third frame is dropped rather than replacing an older one, so 900 never becomes the
        // worst.
        Assert.Equal((2, 20.0), (times.Count, times.Summary().Worst));
    }
}
