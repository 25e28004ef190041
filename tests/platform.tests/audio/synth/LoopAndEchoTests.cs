/*
 * Checks two ways to make sound carry over a loop's boundary without a click or a gap: folding
 * rendered overhang into the start, and running an echo around the loop. The echo is also checked
 * alone with a single impulse.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class LoopAndEchoTests
{
    private const int Rate = 22050;

    [Fact]
    public void FoldOverhang_JoinsTheEndSmoothlyToTheStart()
    {
        // 1000 samples is not a whole number of cycles of 333 Hz, so cutting it plainly would click.
        const int loop = 1000;
        var rendered = SignalProbe.Sine(333f, Rate, loop + 200);
        var plainJump = MathF.Abs(rendered[loop - 1] - rendered[0]);
        // The steepest slope of a unit sine, about 0.095 a sample; a seam within it sounds
        // continuous.
        var largestStep = 2f * MathF.PI * 333f / Rate;

        var folded = LoopSeam.FoldOverhang(rendered, loop);

        Assert.Equal(loop, folded.Length);
        Assert.True(plainJump > 5 * largestStep);
        Assert.True(MathF.Abs(folded[^1] - folded[0]) <= largestStep * 1.01f);
        // The end is left as rendered, so the blending has to happen at the start of the loop.
        Assert.Equal(rendered[loop - 1], folded[^1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1001)]
    public void FoldOverhang_NeedsAnOverhangNoLongerThanTheLoop(int overhang)
    {
        Assert.Throws<ArgumentException>(() => LoopSeam.FoldOverhang(new float[1000 + overhang], 1000));
    }

    [Fact]
    public void Echo_RepeatsAnImpulseAtTheDelayAndFadesEachRepeat()
    {
        var echo = new EchoDelay(delaySeconds: 0.1, feedback: 0.5f, wetLevel: 0.4f, Rate, dampingHz: 10_000f);
        var delay = (int)(0.1 * Rate);

        // Serves only as a zeroed buffer of 6625 samples; the loop below fills it.
        var output = SignalProbe.Render(delay * 3 + 10, () => 0f);
        for (var i = 0; i < output.Length; i++)
            output[i] = echo.Process(i == 0 ? 1f : 0f);

        Assert.Equal(1f, output[0]);
        Assert.Equal(0f, output[delay - 1]);
        Assert.Equal(0.4f, output[delay], 2);
        // Damping smears the second repeat over neighbouring samples, so ten are summed. Undamped
        // it would be 0.4 * 0.5 = 0.2.
        var second = output.Skip(2 * delay - 5).Take(10).Sum();
        Assert.InRange(second, 0.4f * 0.5f * 0.7f, 0.4f * 0.5f * 1.01f);
    }

    [Fact]
    public void EchoLoop_LetsEchoesOfTheEndSoundAtTheStart()
    {
        var loop = new float[Rate];
        loop[^100] = 1f;
        var echo = new EchoDelay(delaySeconds: 0.05, feedback: 0.3f, wetLevel: 0.5f, Rate);

        echo.ProcessLoop(loop);

        // The impulse is 100 samples before the end and the delay is 1102 samples, so its echo
        // lands at 1002 in the next pass.
        var wrappedEchoAt = (int)(0.05 * Rate) - 100;
        Assert.Equal(0.5f, loop[wrappedEchoAt], 2);
        Assert.Equal(1f, loop[^100], 3);
    }
}
