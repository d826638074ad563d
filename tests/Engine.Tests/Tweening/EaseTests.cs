/*
 * Checks the easing functions and the keyed curve against values that can be worked out by hand.
 * Eases.Evaluate maps a progress to an eased amount, optionally with a shape and a period, and
 * EaseCurve does the same from keys in time. One theory runs over the whole Ease enum for the
 * shared end points, and the others pin single points of particular eases.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        // The cases come from the enum itself, so a newly added ease is tested for its end points
        // without a change here.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f), 5); // progress is clamped
    }

    /// <summary>
    /// Each row is ease, progress and result, compared to four decimals. InOutQuad at 0.25 is 2 *
    /// 0.25² = 0.125, and InExpo at 0.5 is 2^-5 = 0.03125. The Back and Elastic rows leave the
    /// range 0 to 1, so results must not be clamped as progress is.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.06699f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.353553f)]
    [InlineData(Ease.InElastic, 0.85f, -0.353553f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    [InlineData(Ease.InFlash, 0.5f, 0.25f)]
    [InlineData(Ease.OutFlash, 0.5f, 0.75f)]
    [InlineData(Ease.InOutFlash, 0.25f, 0.125f)]
    public void Ease_at_a_known_point(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    /// <summary>
    /// The two numbers after the progress are shape and period. OutBack with overshoot 2 gives 1 +
    /// 0.25 * (3 * -0.5 + 2) = 1.125. For Flash the shape is the number of legs, so an even count
    /// ends at 0 and an odd one at 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0.5f, 0f, 0.3f, 0.125f)]        // no overshoot: a cubic
    [InlineData(Ease.OutBack, 0.5f, 2f, 0.3f, 1.125f)]
    [InlineData(Ease.OutElastic, 0.5f, 1f, 1f, 1.03125f)]    // one slow swing
    [InlineData(Ease.Flash, 0.5f, 2f, 0f, 1f)]               // two flashes: up, then down
    [InlineData(Ease.Flash, 1f, 2f, 0f, 0f)]
    [InlineData(Ease.Flash, 1f, 3f, 0f, 1f)]
    public void Ease_shape_parameters(Ease ease, float t, float shape, float period, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t, shape, period), 4);

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Linear_curve_follows_time_and_holds_its_ends(float t, float expected) =>
        Assert.Equal(expected, EaseCurve.Linear.Evaluate(t), 5);

    [Fact]
    public void Curve_with_flat_keys_is_a_smooth_step()
    {
        // Keys given by time and value are flat, so each span follows 3u² - 2u³. Time 0.125 is u =
        // 0.25 of the first span: 0.1875 - 0.03125 = 0.15625. Time 0.625 is the same point of the
        // falling span, 1 - 0.15625 = 0.84375.
        var curve = new EaseCurve(new EaseCurve.Key(0f, 0f), new EaseCurve.Key(0.5f, 1f), new EaseCurve.Key(1f, 0f));
        Assert.Equal(0.15625f, curve.Evaluate(0.125f), 5);
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.84375f, curve.Evaluate(0.625f), 5);
    }

    /// <summary>
    /// Equal times are refused as well as backward ones; two keys at 0.5 would leave a span of no
    /// length.
    /// </summary>
    [Fact]
    public void Curve_keys_must_move_forward_in_time() =>
        Assert.Throws<ArgumentException>(() => new EaseCurve(new EaseCurve.Key(0.5f, 0f), new EaseCurve.Key(0.5f, 1f)));
}
