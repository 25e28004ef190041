using System.Numerics;
using Lifeline.Game.UI;
using Lifeline.Platform.Beams;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// With <see cref="AccessibilityOptions.StateShapes"/> on, marks each beam of the step with the shape of its state
/// (<see cref="StateMarks"/>): lit, warning, or off. The beams' own look stays as it is.
/// </summary>
public sealed class BeamStateMarks : Renderer
{
    private const float MarkUnits = 0.09f;

    private List<LaserBeam> _beams = new();

    public BeamStateMarks()
    {
        SortingLayerName = SortingLayers.Hazards;
        SortingOrder = 50;
    }

    public enum State { On, Warning, Off }

    public static State StateOf(LaserBeam beam) => beam.IsOn ? State.On : beam.IsWarning ? State.Warning : State.Off;

    // The beams are all built with the step, before its first frame.
    protected override void OnFirstFrame() => _beams = Engine.FindAll<LaserBeam>().ToList();

    protected override void Draw(IDrawSurface surface, in RenderContext context)
    {
        if (!AccessibilityOptions.StateShapes) return;
        var size = MarkUnits * context.PixelsPerUnit;
        foreach (var beam in _beams)
        {
            if (!beam.IsActiveAndEnabled) continue;
            var origin = context.WorldToCanvasPoint(new Vector2(beam.Transform.Position.X, beam.Transform.Position.Y));
            var end = context.WorldToCanvasPoint(beam.EndPoint);
            switch (StateOf(beam))
            {
                case State.On:
                    StateMarks.Zigzag(surface, origin, end, size);
                    break;
                case State.Warning:
                    StateMarks.Ticks(surface, origin, end, size);
                    break;
                default:
                    StateMarks.Cross(surface, origin, size * 1.4f);
                    break;
            }
        }
    }
}
