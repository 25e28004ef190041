/*
 * Places marks at even distances along the game's way points each time it draws, choosing their
 * shape from the rope's current state. Draw reads the path and Current afresh, so no state is kept
 * between frames; game and player must be set before then.
 */
using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// With <see cref="AccessibilityOptions.StateShapes"/> on, marks the rope's path with the shape of its state
/// (<see cref="StateMarks"/>): dragged, hooked, or ridden by people. The rope's colours stay as they are.
/// </summary>
public sealed class RopeStateMarks : Renderer
{
    private const float SpacingUnits = 0.8f;
    private const float MarkUnits = 0.11f;

    public GameManager game = null!;
    public PlayerScript player = null!;

    public RopeStateMarks()
    {
        SortingLayerName = SortingLayers.Rope;
        SortingOrder = 50;
    }

    public enum State { Dragged, Hooked, Ridden }

    /// <summary>
    /// Riders win over the hook: with anyone on the rope it is Ridden, whatever reached says.
    /// </summary>
    public State Current => game.PeopleOnRope > 0 ? State.Ridden : player.reached ? State.Hooked : State.Dragged;

    protected override void Draw(IDrawSurface surface, in RenderContext context)
    {
        var path = game.wayPoints;
        if (!AccessibilityOptions.StateShapes || path.Count < 2) return;
        var size = MarkUnits * context.PixelsPerUnit;
        var state = Current;
        // Distance from the current segment's start to the next mark, beginning half a spacing in.
        var carried = SpacingUnits * 0.5f;
        for (var i = 1; i < path.Count; i++)
        {
            var from = new Vector2(path[i - 1].X, path[i - 1].Y);
            var to = new Vector2(path[i].X, path[i].Y);
            var length = Vector2.Distance(from, to);
            // Repeated way points have no direction, and dividing by their zero length would give
            // NaN.
            if (length <= 0f) continue;
            // Measured on the canvas, since Chevron expects a unit vector there.
            var direction = context.WorldToCanvasPoint(to) - context.WorldToCanvasPoint(from);
            direction /= direction.Length();
            for (; carried < length; carried += SpacingUnits)
            {
                var at = context.WorldToCanvasPoint(Vector2.Lerp(from, to, carried / length));
                if (state == State.Dragged) StateMarks.Ring(surface, at, size);
                else if (state == State.Hooked) StateMarks.Diamond(surface, at, size);
                else StateMarks.Chevron(surface, at, direction, size * 1.3f);
            }
            // Carries the remainder over the corner: a segment 1.0 long is marked at 0.4, leaving
            // 1.2 - 1.0 = 0.2 into the next, so the spacing stays 0.8 along the path.
            carried -= length;
        }
    }
}
