using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Level.Solution;

/// <summary>
/// What a player copying a stored solution needs to see: the drag route from the press on the hook to the release
/// point, in world units, and the holds with their times from the step's load. The times follow the frames
/// <see cref="SolutionPlayer"/> spends on each action at the rate the solutions are verified at.
/// </summary>
public sealed class GhostRoute
{
    /// <summary>The rate every stored solution is verified at.</summary>
    public const double VerifiedFrameSeconds = 1.0 / 60.0;

    /// <summary>Frames the solution player steps before the first action.</summary>
    private const int LeadFrames = 2;

    private GhostRoute(IReadOnlyList<Vector2> points, double dragStartSeconds, double dragSeconds, IReadOnlyList<GhostHold> holds, bool isTimed)
    {
        Points = points;
        DragStartSeconds = dragStartSeconds;
        DragSeconds = dragSeconds;
        Holds = holds;
        IsTimed = isTimed;
    }

    /// <summary>The press on the hook first, the release point last.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    public Vector2 Release => Points[^1];

    public double DragStartSeconds { get; }
    public double DragSeconds { get; }
    public IReadOnlyList<GhostHold> Holds { get; }

    /// <summary>True when the holds must begin at their times: the solution waits after the release or holds more than once.</summary>
    public bool IsTimed { get; }

    /// <summary>Up to the first corner of the route; a straight route shows its first half.</summary>
    public IReadOnlyList<Vector2> FirstLeg => Points.Count > 2 ? [Points[0], Points[1]] : [Points[0], Vector2.Lerp(Points[0], Points[^1], 0.5f)];

    /// <summary>The deepest hint there is for this route: the timing only where timing matters.</summary>
    public HintLevel Deepest => IsTimed ? HintLevel.Timing : HintLevel.WholeRoute;

    /// <summary>The ghost of a solution; null when it has no press and drag to show.</summary>
    public static GhostRoute? From(IReadOnlyList<SolutionAction> actions)
    {
        var frame = VerifiedFrameSeconds;
        var frames = LeadFrames;
        var points = new List<Vector2>();
        var holds = new List<GhostHold>();
        double dragStart = 0, dragSeconds = 0;
        var waitedAfterRelease = false;
        var released = false;
        foreach (var a in actions)
        {
            switch (a.action)
            {
                case "click":
                    frames += 2;
                    break;
                case "press":
                    points.Add(new Vector2(a.x, a.y));
                    frames += 1;
                    break;
                case "drag":
                    dragStart = frames * frame;
                    var dragFrames = Math.Max(1, (int)Math.Ceiling(a.seconds / frame));
                    dragSeconds = dragFrames * frame;
                    points.AddRange(a.points.Select(p => p.ToVector()));
                    frames += dragFrames;
                    break;
                case "wait":
                    if (released && holds.Count == 0) waitedAfterRelease = true;
                    frames += WaitFrames(a.seconds);
                    break;
                case "release":
                    released = true;
                    frames += 1;
                    break;
                case "hold":
                    var holdFrames = WaitFrames(a.seconds);
                    holds.Add(new GhostHold(frames * frame, holdFrames * frame));
                    frames += holdFrames + 1;
                    break;
            }
        }
        if (points.Count < 2) return null;
        return new GhostRoute(points, dragStart, dragSeconds, holds, waitedAfterRelease || holds.Count > 1);
    }

    private static int WaitFrames(double seconds) => (int)Math.Ceiling(seconds / VerifiedFrameSeconds - 1e-9);
}
