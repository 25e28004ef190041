namespace Lifeline.Bench;

/// <summary>A shipped step (level 1-based, step 0-based) and how crowded it got while its solution played.</summary>
public sealed record BusiestStep(int Level, int Step, int Scene, int PeakColliders, int PeakRiding)
{
    /// <summary>The step as the game's command line names it: level and step, both counted from 1.</summary>
    public string CommandLineName => $"{Level}:{Step + 1}";
}
