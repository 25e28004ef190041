using System.Runtime;

namespace Lifeline.Desktop.Startup;

/// <summary>
/// Holds the garbage collector off while the game starts: the sound bank renders tens of megabytes on other cores
/// meanwhile, and the full collections that set off stopped the main thread on its way to the first step. Collection
/// resumes when the game says start-up is over, or by itself once start-up has allocated <see cref="BudgetBytes"/>.
/// </summary>
internal static class StartUpHeap
{
    /// <summary>About one and a half times what a start allocates up to its first step.</summary>
    private const long BudgetBytes = 64L * 1024 * 1024;

    public static void HoldCollections()
    {
        try
        {
            GC.TryStartNoGCRegion(BudgetBytes);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A runtime that cannot set this much aside, or one already holding, collects as it always does.
        }
    }

    public static void ResumeCollections()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Start-up went past the budget and the collector already took over.
        }
    }
}
