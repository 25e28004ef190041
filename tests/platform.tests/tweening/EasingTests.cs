/*
 * Pins Easing.Evaluate to known values, within the range from 0 to 1 and beyond it.
 */
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Compared to six decimals. OutQuad at 0.25, for example, is 1 - 0.75 * 0.75 = 0.4375. OutBack
    /// passes 1 before it settles, so results above 1 are expected there, and Step stays at 0 until
    /// t reaches 1.
    /// </summary>
    [Theory]
    // Values of the textbook formulas at t = 0, 0.25, 0.5, 0.75 and 1.
    [InlineData(Ease.Linear, 0, 0.25, 0.5, 0.75, 1)]
    [InlineData(Ease.InQuad, 0, 0.0625, 0.25, 0.5625, 1)]
    [InlineData(Ease.OutQuad, 0, 0.4375, 0.75, 0.9375, 1)]
    [InlineData(Ease.InOutQuad, 0, 0.125, 0.5, 0.875, 1)]
    [InlineData(Ease.InCubic, 0, 0.015625, 0.125, 0.421875, 1)]
    [InlineData(Ease.OutCubic, 0, 0.578125, 0.875, 0.984375, 1)]
    [InlineData(Ease.InOutCubic, 0, 0.0625, 0.5, 0.9375, 1)]
    [InlineData(Ease.InSine, 0, 0.0761205, 0.2928932, 0.6173166, 1)]
    [InlineData(Ease.OutSine, 0, 0.3826834, 0.7071068, 0.9238795, 1)]
    [InlineData(Ease.InOutSine, 0, 0.1464466, 0.5, 0.8535534, 1)]
    [InlineData(Ease.OutBack, 0, 0.8174097, 1.0876975, 1.0641366, 1)]
    [InlineData(Ease.Step, 0, 0, 0, 0, 1)]
    public void Ease_matches_its_formula_at_quarter_steps(Ease ease, double at0, double at25, double at50, double at75, double at100)
    {
        Assert.Equal(at0, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(at25, Easing.Evaluate(ease, 0.25f), 6);
        Assert.Equal(at50, Easing.Evaluate(ease, 0.5f), 6);
        Assert.Equal(at75, Easing.Evaluate(ease, 0.75f), 6);
        Assert.Equal(at100, Easing.Evaluate(ease, 1f), 6);
    }

    /// <summary>
    /// Time is held to the range first: the bare OutQuad formula would give 1 - 1.5 * 1.5 = -1.25
    /// at -0.5. The ends must be exact, without tolerance.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InSine)]
    public void Ease_holds_its_ends_outside_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }
}
