/*
 * Pins the easing curves down by numbers: their ends, single points, the symmetry of in-out
 * curves, and the ease a tween gets when none is set. The curve tests call Easing.Evaluate
 * directly, while the last plays a tween through a started TestGame.
 */
namespace Chillorama.Engine.Tests;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is checked without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Approx.Equal(0f, Easing.Evaluate(ease, 0f), 1e-6f);
        Approx.Equal(1f, Easing.Evaluate(ease, 1f), 1e-6f);
        // Out of range progress is held at the ends.
        Approx.Equal(1f, Easing.Evaluate(ease, 1.5f), 1e-6f);
        Approx.Equal(0f, Easing.Evaluate(ease, -0.5f), 1e-6f);
    }

    /// <summary>
    /// The bounce values build on one another: OutBounce at 0.5 is 7.5625 * (0.5 - 1.5/2.75)^2 +
    /// 0.75 = 0.765625, InBounce is 1 minus that, 0.234375, and InOutBounce at 0.25 is half of
    /// InBounce at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.1f, 0.19f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    // Out-Bounce with k = 7.5625 and splits at 1/2.75, 2/2.75, 2.5/2.75.
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.984531f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    public void Known_points_of_the_curves(Ease ease, float t, float expected) =>
        Approx.Equal(expected, Easing.Evaluate(ease, t), 1e-3f);

    [Theory]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutBack)]
    public void In_out_curves_are_symmetric_about_the_middle(Ease ease)
    {
        // Repeated float addition rounds, so t need not land exactly on 1.
        for (var t = 0f; t <= 1f; t += 0.05f)
            Approx.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 1e-4f);
    }

    [Fact]
    public void A_tween_without_an_ease_uses_out_quad()
    {
        var game = TestGame.Started();
        var value = 0f;
        game.Tweens.Float(() => value, v => value = v, 1f, 1f);
        game.Frame(30);
        // Halfway, OutQuad gives 1 - 0.5 * 0.5 = 0.75, where a linear tween would give 0.5.
        Approx.Equal(0.75f, value, 1e-3f);
    }
}
