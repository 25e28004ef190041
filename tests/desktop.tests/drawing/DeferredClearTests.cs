/*
 * Checks when a requested clear may be skipped because a gradient hides it entirely. Request
 * records the clear, Gradient may cancel it, and Take hands over the colour still owed, or null.
 * The order matters: a gradient can cancel only a clear that was requested before it and not yet
 * taken.
 */
using Lifeline.Desktop.Drawing;
using Lifeline.Platform.Drawing;
using BlendMode = Lifeline.Platform.Drawing.BlendMode;

namespace Lifeline.Desktop.Tests.Drawing;

public class DeferredClearTests
{
    private static readonly Color Sky = new(120, 180, 230);
    private static readonly Color Black = new(0, 0, 0);

    /// <summary>
    /// The last value says whether the clear is still owed. Each failing case breaks one condition:
    /// alpha 254 lets a trace of the clear through, a rectangle one pixel short leaves a strip
    /// bare, and additive blending adds to what lies below.
    /// </summary>
    public static TheoryData<string, RectF, byte, BlendMode, bool> Gradients => new()
    {
        { "an opaque sky over the whole canvas", new RectF(0, 0, 1080, 1920), 255, BlendMode.Alpha, false },
        { "an opaque sky larger than the canvas", new RectF(-50, -50, 1200, 2100), 255, BlendMode.Alpha, false },
        { "a translucent sky", new RectF(0, 0, 1080, 1920), 254, BlendMode.Alpha, true },
        { "a sky a pixel short at the bottom", new RectF(0, 0, 1080, 1919), 255, BlendMode.Alpha, true },
        { "a sky a pixel in from the left", new RectF(1, 0, 1079, 1920), 255, BlendMode.Alpha, true },
        { "an additive sky", new RectF(0, 0, 1080, 1920), 255, BlendMode.Additive, true },
    };

    [Theory]
    [MemberData(nameof(Gradients))]
    public void The_clear_is_dropped_only_for_an_opaque_gradient_over_every_pixel(string gradient, RectF rect, byte bottomAlpha, BlendMode blend, bool stillOwed)
    {
        var clear = new DeferredClear();
        clear.Request(Black);

        clear.Gradient(rect, Sky, Sky with { A = bottomAlpha }, blend);

        Assert.True((clear.Take() is not null) == stillOwed, $"{gradient}: the clear {(stillOwed ? "was dropped" : "was kept")}");
    }

    [Fact]
    public void A_clear_is_done_once_and_a_gradient_drawn_after_it_changes_nothing()
    {
        var clear = new DeferredClear();
        clear.Request(Black);

        Assert.Equal(Black, clear.Take());
        // Taking the colour also settles the debt, so a second call finds nothing.
        Assert.Null(clear.Take());
        // The owed clear was already done: a sky drawn later over the same frame cannot take it back.
        clear.Gradient(new RectF(0, 0, 1080, 1920), Sky, Sky, BlendMode.Alpha);
        Assert.Null(clear.Take());
    }
}
