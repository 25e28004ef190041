using System.Diagnostics;

namespace Lifeline.Game.Tests.Explorer;

/// <summary>
/// Delta debugging over a list of actions: removes ever smaller chunks while the same invariant still
/// breaks, then single actions, within a budget of replays and time, so a violation is reported with a
/// short list a person can read and paste.
/// </summary>
public sealed class ActionShrinker
{
    private readonly Func<IReadOnlyList<ExplorerAction>, bool> _stillFails;
    private readonly int _mostReplays;
    private readonly TimeSpan _mostTime;

    public ActionShrinker(Func<IReadOnlyList<ExplorerAction>, bool> stillFails, int mostReplays = 250, TimeSpan? mostTime = null)
    {
        _stillFails = stillFails;
        _mostReplays = mostReplays;
        _mostTime = mostTime ?? TimeSpan.FromSeconds(90);
    }

    public int Replays { get; private set; }

    /// <summary>For a violation found on <paramref name="setup"/>: keeps lists that break the same invariant.</summary>
    public static ActionShrinker SameInvariant(ExplorerSetup setup, ExplorerViolation violation) =>
        new(actions => ExplorerRun.Replay(setup, actions)?.Invariant == violation.Invariant);

    public List<ExplorerAction> Shrink(IReadOnlyList<ExplorerAction> failing)
    {
        var clock = Stopwatch.StartNew();
        var current = failing.ToList();
        var chunks = 2;
        while (current.Count > 1 && Replays < _mostReplays && clock.Elapsed < _mostTime)
        {
            var size = (int)Math.Ceiling(current.Count / (double)chunks);
            var removed = false;
            for (var start = 0; start < current.Count && Replays < _mostReplays && clock.Elapsed < _mostTime; start += size)
            {
                var candidate = current.Take(start).Concat(current.Skip(start + size)).ToList();
                Replays++;
                if (!_stillFails(candidate)) continue;
                current = candidate;
                removed = true;
                break;
            }
            if (removed)
            {
                chunks = Math.Max(2, chunks - 1);
                continue;
            }
            if (size == 1) break;
            chunks = Math.Min(current.Count, chunks * 2);
        }
        return current;
    }
}
