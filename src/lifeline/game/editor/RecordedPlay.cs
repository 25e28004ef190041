using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;

namespace Lifeline.Game.Editor;

/// <summary>
/// Turns the input recorded frame by frame during a play into a stored solution: the press on the start button
/// becomes "click start", the next press the grab of the hook with the drag it made and its release, every later
/// press a hold, and the time between presses waits. Idle time before the start is left out.
/// </summary>
public static class RecordedPlay
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Every how many frames a drag keeps a point of the pointer's way; its last point is always kept.</summary>
    private const int DragSampleFrames = 3;

    /// <summary>The longest hold or wait one action may be (the validator's bound).</summary>
    private const float MaxActionSeconds = 120f;

    /// <summary>
    /// The solution of <paramref name="frames"/>; <paramref name="pressedStart"/> answers whether the press that began
    /// at a frame (by its index) landed on the start button.
    /// </summary>
    public static List<SolutionAction> ToSolution(IReadOnlyList<HostInput> frames, Func<Vector2, Vector2> canvasToWorld, Func<int, bool> pressedStart)
    {
        var actions = new List<SolutionAction>();
        var started = false;
        var grabbed = false;
        var i = 0;
        while (i < frames.Count)
        {
            var end = RunEnd(frames, i);
            if (!frames[i].PointerHeld)
            {
                if (started) AddTimed(actions, "wait", (end - i) * FrameSeconds, null);
            }
            else if (!started)
            {
                // Presses before the start are the author finding the button; only the one on it counts.
                if (pressedStart(i))
                {
                    actions.Add(new SolutionAction { action = "click", control = "start" });
                    started = true;
                    // A press on the hook starts play and grabs it in the same gesture.
                    if (Moves(frames, i, end))
                    {
                        AddGrab(actions, frames, i, end, canvasToWorld);
                        grabbed = true;
                    }
                }
            }
            else if (!grabbed)
            {
                AddGrab(actions, frames, i, end, canvasToWorld);
                grabbed = true;
            }
            else
            {
                AddTimed(actions, "hold", (end - i) * FrameSeconds, Round(canvasToWorld(frames[i].PointerCanvas)));
            }
            i = end;
        }
        while (actions.Count > 0 && actions[^1].action == "wait") actions.RemoveAt(actions.Count - 1);
        return actions;
    }

    private static void AddGrab(List<SolutionAction> actions, IReadOnlyList<HostInput> frames, int from, int end, Func<Vector2, Vector2> canvasToWorld)
    {
        actions.Add(Press(canvasToWorld(frames[from].PointerCanvas)));
        actions.Add(Drag(frames, from, end, canvasToWorld));
        actions.Add(new SolutionAction { action = "release" });
    }

    // More than a tap's wobble (canvas pixels) between the press and any later frame of it.
    private static bool Moves(IReadOnlyList<HostInput> frames, int from, int end)
    {
        for (var f = from + 1; f < end; f++)
            if (Vector2.Distance(frames[f].PointerCanvas, frames[from].PointerCanvas) > 12f) return true;
        return false;
    }

    private static int RunEnd(IReadOnlyList<HostInput> frames, int from)
    {
        var end = from + 1;
        while (end < frames.Count && frames[end].PointerHeld == frames[from].PointerHeld) end++;
        return end;
    }

    private static SolutionAction Press(Vector2 world)
    {
        var at = Round(world);
        return new SolutionAction { action = "press", x = at.X, y = at.Y };
    }

    private static SolutionAction Drag(IReadOnlyList<HostInput> frames, int from, int end, Func<Vector2, Vector2> canvasToWorld)
    {
        var drag = new SolutionAction { action = "drag", seconds = Seconds(Math.Max(1, end - from - 1) * FrameSeconds) };
        for (var f = from + 1; f < end; f++)
            if ((f - from) % DragSampleFrames == 0 || f == end - 1) drag.points.Add(Point(canvasToWorld(frames[f].PointerCanvas)));
        if (drag.points.Count == 0) drag.points.Add(Point(canvasToWorld(frames[from].PointerCanvas)));
        return drag;
    }

    private static void AddTimed(List<SolutionAction> actions, string action, double seconds, Vector2? at)
    {
        var left = seconds;
        while (left > 1e-9)
        {
            var part = Math.Min(left, MaxActionSeconds);
            var step = new SolutionAction { action = action, seconds = Seconds(part) };
            if (at is { } p)
            {
                step.x = p.X;
                step.y = p.Y;
            }
            actions.Add(step);
            left -= part;
        }
    }

    private static Point2 Point(Vector2 world)
    {
        var at = Round(world);
        return new Point2 { x = at.X, y = at.Y };
    }

    // Hundredths are finer than a pointer can aim and keep the file readable.
    private static Vector2 Round(Vector2 world) => new(MathF.Round(world.X * 100f) / 100f, MathF.Round(world.Y * 100f) / 100f);

    private static float Seconds(double seconds) => MathF.Max(0.01f, MathF.Round((float)seconds * 100f) / 100f);
}
