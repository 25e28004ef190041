/*
 * Checks the order, colours, positions and blend modes that SkeletonDrawer sends to a surface. The
 * chain skeleton is posed in its setup pose, drawn through a canvas matrix, and the recorded
 * commands are compared with values worked out from its JSON. Whole-skeleton drawing and drawing
 * of a single slot group are both covered.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Skeletal;
using Lifeline.Platform.Tests.Drawing;

namespace Lifeline.Platform.Tests.Skeletal;

public class SkeletonDrawerTests
{
    // 100 pixels per unit, y flipped, skeleton origin at canvas (500, 500).
    private static readonly Matrix3x2 ToCanvas = Matrix3x2.CreateScale(100, -100) * Matrix3x2.CreateTranslation(500, 500);

    /// <summary>
    /// A null skin leaves the attachments named by the slots themselves. The commands are copied to
    /// a list so tests can index them.
    /// </summary>
    private static List<DrawCommand> DrawChain(string? skin, Color tint)
    {
        var skeleton = new Skeleton(TestSkeletons.LoadChain());
        if (skin is not null) skeleton.SetSkin(skin);
        var surface = new RecordingSurface();
        new SkeletonDrawer(skeleton).Draw(surface, ToCanvas, tint);
        return surface.Commands.ToList();
    }

    [Fact]
    public void Slots_draw_back_to_front_with_outlines_behind_fills_at_their_bones()
    {
        var commands = DrawChain("red", Color.White);

        // Slot order is glow, upper, lower. The circle gives two commands, its black outline first
        // so that the green fill covers the middle.
        Assert.Equal([Color.White, new Color(255, 0, 0), Color.Black, new Color(0, 255, 0)], commands.Select(c => c.Color));
        Assert.All(commands, c => Assert.Equal("polygon", c.Kind));
        // The glow box on the root (1, 0), the upper box centred on its bone origin (1, 0), the circle on (1, 2).
        Assert.True(Vector2.Distance(new Vector2(600, 500), commands[1].Position) < 0.5f);
        // Canvas x is 500 + 1 × 100 = 600, and the flipped y is 500 - 2 × 100 = 300.
        Assert.True(Vector2.Distance(new Vector2(600, 300), commands[3].Position) < 0.5f);
    }

    [Fact]
    public void Another_skin_changes_what_is_drawn()
    {
        var red = DrawChain("red", Color.White).Select(c => c.Color).ToList();
        var blue = DrawChain("blue", Color.White).Select(c => c.Color).ToList();

        Assert.Contains(new Color(255, 0, 0), red);
        Assert.DoesNotContain(new Color(255, 0, 0), blue);
        Assert.Contains(new Color(0, 0, 255), blue);
        Assert.DoesNotContain(Color.White, blue); // the blue skin hides the glow slot
    }

    [Fact]
    public void Tint_and_slot_colour_multiply_into_every_polygon()
    {
        var commands = DrawChain("red", new Color(255, 255, 255, 128));
        // Fills, outline and slot colours are all opaque, so an alpha of 128 in the tint must come
        // through unchanged on every command.
        Assert.All(commands, c => Assert.Equal(128, c.Color.A));
    }

    [Fact]
    public void Additive_slots_switch_the_blend_and_leave_it_at_alpha()
    {
        var skeleton = new Skeleton(TestSkeletons.LoadChain());
        var surface = new BlendLogSurface();
        new SkeletonDrawer(skeleton).Draw(surface, ToCanvas, Color.White);
        // Glow is additive and drawn first; upper then returns to alpha, and lower, already in
        // that mode, causes no third switch.
        Assert.Equal([BlendMode.Additive, BlendMode.Alpha], surface.Modes);
    }

    [Fact]
    public void A_slot_group_draws_alone_centred_on_the_piece_origin()
    {
        var skeleton = new Skeleton(TestSkeletons.LoadChain());
        var surface = new RecordingSurface();
        // The hand group holds just the circle on the lower bone, which sits at (1, 2) in the
        // setup pose. Its commands must land on (40, 60), so that bone offset may not be added. An
        // unknown group throws instead of drawing nothing.
        new SkeletonDrawer(skeleton).DrawSlotGroup(surface, "hand", Matrix3x2.CreateTranslation(40, 60), Color.White);

        Assert.Equal([Color.Black, new Color(0, 255, 0)], surface.Commands.Select(c => c.Color));
        Assert.All(surface.Commands, c => Assert.True(Vector2.Distance(new Vector2(40, 60), c.Position) < 0.01f));
        Assert.Throws<ArgumentException>(() => new SkeletonDrawer(skeleton).DrawSlotGroup(surface, "tail", Matrix3x2.Identity, Color.White));
    }
}
