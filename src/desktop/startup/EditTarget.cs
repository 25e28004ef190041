namespace Lifeline.Desktop.Startup;

/// <summary>What the editor opens: a step of a level (both from 1) or a new, blank step.</summary>
public sealed record EditTarget(int Level, int Step)
{
    public static EditTarget NewStep { get; } = new(0, 0);

    public bool IsNew => this == NewStep;
}
