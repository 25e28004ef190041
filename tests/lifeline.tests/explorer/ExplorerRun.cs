namespace Lifeline.Tests.Explorer;

/// <summary>
/// Runs random players: a seed makes a fresh game and a stream of actions, played until an invariant breaks
/// or the actions run out; a replay plays a fixed list of actions on the same setup, for shrinking and for
/// regression facts.
/// </summary>
public static class ExplorerRun
{
    /// <summary>
    /// A random run: answers its setup, the actions played, the frames each took and the first violation, if any;
    /// it ends there unless <paramref name="pastViolations"/>, and <paramref name="finished"/> sees the session at its end.
    /// </summary>
    public static (ExplorerSetup Setup, List<ExplorerAction> Actions, List<int> Frames, ExplorerViolation? Violation) Explore(int seed, int actions,
        bool pastViolations = false, Action<ExplorerSession>? finished = null)
    {
        var generator = new ActionGenerator(seed);
        var setup = generator.Setup(seed, ExplorerSession.LevelCount);
        using var session = new ExplorerSession(setup);
        var performer = new ActionPerformer(session);
        var played = new List<ExplorerAction>();
        var frames = new List<int>();
        session.Sim.Step();
        while (played.Count < actions && (pastViolations || session.Watch.Violation is null))
        {
            var action = generator.Next(session);
            played.Add(action);
            session.Watch.ActionCount = played.Count;
            frames.Add(performer.Perform(action));
        }
        finished?.Invoke(session);
        return (setup, played, frames, session.Watch.Violation);
    }

    /// <summary>Plays <paramref name="actions"/> in order on a fresh game of <paramref name="setup"/>, stopping at the first violation.</summary>
    public static ExplorerViolation? Replay(ExplorerSetup setup, IReadOnlyList<ExplorerAction> actions) => ReplayTimed(setup, actions).Violation;

    /// <summary>As <see cref="Replay"/>, also answering the frames each action played took (none for those after the violation).</summary>
    public static (ExplorerViolation? Violation, List<int> Frames) ReplayTimed(ExplorerSetup setup, IReadOnlyList<ExplorerAction> actions)
    {
        using var session = new ExplorerSession(setup);
        var performer = new ActionPerformer(session);
        var frames = new List<int>();
        session.Sim.Step();
        for (var i = 0; i < actions.Count && session.Watch.Violation is null; i++)
        {
            session.Watch.ActionCount = i + 1;
            frames.Add(performer.Perform(actions[i]));
        }
        // A rule that needs time to break (a way out, a step decided) gets that time after the last action.
        if (session.Watch.Violation is null) session.Sim.Step(TrailingFrames);
        return (session.Watch.Violation, frames);
    }

    /// <summary>Frames played after a replay's last action: long enough for the timed rules to see a state that lasts.</summary>
    public const int TrailingFrames = 660;
}
