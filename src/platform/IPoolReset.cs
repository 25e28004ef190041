namespace Lifeline.Platform;

/// <summary>
/// A component whose state changes in play and that a <see cref="TemplatePool"/> puts back as its template built it
/// whenever its copy returns to the pool. What the engine itself keeps (transforms, names, tags, layers, active and
/// enabled flags, routines, delayed calls, first-frame hooks) the pool resets on its own.
/// </summary>
public interface IPoolReset
{
    /// <summary>Once, right after the template built the copy and before the copy is first taken.</summary>
    void SaveBuiltState();

    /// <summary>Each time the copy returns to its pool, after it was deactivated.</summary>
    void RestoreBuiltState();
}
