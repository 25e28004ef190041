using System.Diagnostics;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// Delta debugging over a list of actions, within a budget of replays and time, so a violation is reported with
/// a short list a person can read and paste. A chunk of actions is replaced by a wait of the frames it took, so
/// what comes after it still happens at the same moment (many faults hang on timing), and a lone wait is dropped;
/// actions after the one that broke the rule are cut off.
/// </summary>
public sealed class ActionShrinker
{
    private readonly Func<IReadOnlyList<ExplorerAction>, IReadOnlyList<int>?> _framesWhenFailing;
    private readonly int _mostReplays;
    private readonly TimeSpan _mostTime;

    /// <param name="framesWhenFailing">Replays a list: the frames each action took when the same rule still breaks, else null.</param>
    public ActionShrinker(Func<IReadOnlyList<ExplorerAction>, IReadOnlyList<int>?> framesWhenFailing, int mostReplays = 250, TimeSpan? mostTime = null)
    {
        _framesWhenFailing = framesWhenFailing;
        _mostReplays = mostReplays;
        _mostTime = mostTime ?? TimeSpan.FromSeconds(90);
    }

    public int Replays { get; private set; }

    /// <summary>For a violation found on <paramref name="setup"/>: keeps lists that break the same invariant.</summary>
    public static ActionShrinker SameInvariant(ExplorerSetup setup, ExplorerViolation violation) =>
        new(actions => ExplorerRun.ReplayTimed(setup, actions) is ({ } seen, var frames) && seen.Invariant == violation.Invariant ? frames : null);

    public List<ExplorerAction> Shrink(IReadOnlyList<ExplorerAction> failing, IReadOnlyList<int> frames)
    {
        var clock = Stopwatch.StartNew();
        var current = failing.ToList();
        var currentFrames = frames.ToList();
        var chunks = 2;
        bool WithinBudget() => Replays < _mostReplays && clock.Elapsed < _mostTime;
        while (current.Count > 1 && WithinBudget())
        {
            var size = (int)Math.Ceiling(current.Count / (double)chunks);
            var shrunk = false;
            for (var start = 0; start < current.Count && WithinBudget(); start += size)
            {
                var candidate = Without(current, currentFrames, start, size);
                Replays++;
                if (_framesWhenFailing(candidate) is not { } taken) continue;
                current = candidate.Take(taken.Count).ToList();
                currentFrames = taken.ToList();
                shrunk = true;
                break;
            }
            if (shrunk)
            {
                chunks = Math.Max(2, Math.Min(chunks - 1, current.Count));
                continue;
            }
            if (size == 1) break;
            chunks = Math.Min(current.Count, chunks * 2);
        }
        return current;
    }

    /// <summary>The list with the chunk at <paramref name="start"/> waited through instead of played; a lone wait goes.</summary>
    private static List<ExplorerAction> Without(List<ExplorerAction> actions, List<int> frames, int start, int size)
    {
        var end = Math.Min(actions.Count, start + size);
        var chunk = actions.GetRange(start, end - start);
        var result = actions.Take(start).ToList();
        if (chunk is not [{ Kind: ExplorerActionKind.Wait }])
            result.Add(ExplorerAction.Wait(frames.Skip(start).Take(end - start).Sum()));
        result.AddRange(actions.Skip(end));
        return MergeWaits(result);
    }

    private static List<ExplorerAction> MergeWaits(List<ExplorerAction> actions)
    {
        var merged = new List<ExplorerAction>();
        foreach (var action in actions)
        {
            if (action.Kind == ExplorerActionKind.Wait && merged is [.., { Kind: ExplorerActionKind.Wait } last])
                merged[^1] = ExplorerAction.Wait(last.Frames + action.Frames);
            else
                merged.Add(action);
        }
        return merged;
    }
}
