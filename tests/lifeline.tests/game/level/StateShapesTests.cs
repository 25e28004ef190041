/*
 * Checks that the states of the rope and of the beam can be told apart, by colour under each kind
 * of vision or else by their marks. States ties each state to a colour and a drawing action, Shape
 * turns that action into a comparable text, and Pairs builds the cases. Groups are formed by the
 * start of the name, so a state named with neither "rope" nor "beam" is not compared.
 */
using System.Numerics;
using Lifeline.Game.Hazards.Build;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform.Drawing;

namespace Lifeline.Tests.Game.Level;

public sealed class StateShapesTests
{
    /// <summary>Below this ΔE two flat colours side by side are easily taken for each other.</summary>
    private const float TellApart = 20f;

    /// <summary>
    /// Must stay above States, whose initializer reads it: static fields are set in textual order,
    /// and lower down it would still hold the default colour.
    /// </summary>
    private static readonly Color Sky = StepPalette.Sky(1).Top;

    /// <summary>Each state's colour as the player sees it, and the marks that show it under the shapes option.</summary>
    public static readonly (string Name, Color Colour, Action<IDrawSurface> Marks)[] States =
    [
        ("rope dragged", StepPalette.RopeYellow, s => StateMarks.Ring(s, new Vector2(100, 100), 12f)),
        ("rope hooked", StepPalette.RopeGreen, s => StateMarks.Diamond(s, new Vector2(100, 100), 12f)),
        ("rope ridden", StepPalette.RopeDark, s => StateMarks.Chevron(s, new Vector2(100, 100), Vector2.UnitY, 12f)),
        ("beam on", HazardPalette.Danger, s => StateMarks.Zigzag(s, new Vector2(0, 100), new Vector2(300, 100), 10f)),
        ("beam warning", ColourVision.Over(HazardPalette.Warning, Sky), s => StateMarks.Ticks(s, new Vector2(0, 100), new Vector2(300, 100), 10f)),
        ("beam off", Sky, s => StateMarks.Cross(s, new Vector2(0, 100), 14f)),
    ];

    /// <summary>
    /// Keeps only the kinds of the drawing commands, in order. Position, size and colour drop out,
    /// so two marks that differ in size alone have the same shape.
    /// </summary>
    private static string Shape(Action<IDrawSurface> marks)
    {
        var surface = new RecordingSurface();
        marks(surface);
        return string.Join(" ", surface.Commands.Select(c => c.Kind));
    }

    public static TheoryData<string, string, string> Pairs()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var vision in ColourVision.Visions.Keys)
            foreach (var group in new[] { "rope", "beam" })
            {
                var states = States.Where(s => s.Name.StartsWith(group)).ToArray();
                // Starting j after i leaves out self-pairs and reversed pairs: three states give
                // three pairs, six cases per vision with both groups.
                for (var i = 0; i < states.Length; i++)
                    for (var j = i + 1; j < states.Length; j++)
                        data.Add(vision, states[i].Name, states[j].Name);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_states_are_told_apart_by_colour_or_else_by_the_shape_of_their_marks(string vision, string first, string second)
    {
        var a = States.Single(s => s.Name == first);
        var b = States.Single(s => s.Name == second);
        var deltaE = ColourVision.DeltaE(a.Colour, b.Colour, ColourVision.Visions[vision]);
        // Colours at least 20 apart settle the case; the marks are compared only below that.
        if (deltaE >= TellApart) return;
        Assert.NotEqual(Shape(a.Marks), Shape(b.Marks));
    }

    [Fact]
    public void The_dragged_and_hooked_rope_colours_alone_run_together_for_red_green_colour_blindness()
    {
        // Why the shapes exist: yellow and green are the classic confusion of protanopia and deuteranopia.
        foreach (var vision in new[] { "protanopia", "deuteranopia" })
            Assert.True(ColourVision.DeltaE(StepPalette.RopeYellow, StepPalette.RopeGreen, ColourVision.Visions[vision])
                < ColourVision.DeltaE(StepPalette.RopeYellow, StepPalette.RopeGreen, null) / 2f, vision);
    }

    [Fact]
    public void Every_state_of_a_group_has_marks_of_its_own_shape()
    {
        foreach (var group in new[] { "rope", "beam" })
        {
            var shapes = States.Where(s => s.Name.StartsWith(group)).Select(s => Shape(s.Marks)).ToList();
            Assert.Equal(shapes.Count, shapes.Distinct().Count());
            // A single state without marks would still be distinct, so emptiness is ruled out
            // separately.
            Assert.All(shapes, s => Assert.NotEmpty(s));
        }
    }
}
