namespace Lifeline.Platform.Logging;

/// <summary>
/// The engine's one rule for code it calls out to (hooks, routines and their waits, tweens, contacts, systems,
/// renderers, the host's frame): an exception is logged with where it happened and the frame goes on.
/// The description is made only when something failed, so a guarded call on a per-frame path allocates nothing
/// as long as the callbacks are static lambdas.
/// </summary>
public static class FailureBoundary
{
    /// <summary>Runs <paramref name="action"/> on <paramref name="state"/>; false when it threw (and was logged).</summary>
    public static bool Run<TState>(TState state, Action<TState> action, Func<TState, string> describe)
    {
        try
        {
            action(state);
            return true;
        }
        catch (Exception e)
        {
            Report(describe(state), e);
            return false;
        }
    }

    /// <summary>Evaluates <paramref name="read"/>; <paramref name="failed"/> is true when it threw (and was logged).</summary>
    public static TResult Evaluate<TState, TResult>(TState state, Func<TState, TResult> read, Func<TState, string> describe, out bool failed)
    {
        try
        {
            failed = false;
            return read(state);
        }
        catch (Exception e)
        {
            Report(describe(state), e);
            failed = true;
            return default!;
        }
    }

    public static void Report(string where, Exception e) => Log.Error($"{where} failed: {e}");
}
