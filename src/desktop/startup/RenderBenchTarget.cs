namespace Lifeline.Desktop.Startup;

/// <summary>What a rendered-frame measurement draws: a shipped step (level and step, both from 1) or an empty canvas.</summary>
public sealed record RenderBenchTarget(int Level, int Step)
{
    /// <summary>Clear and present only: the window's own cost with nothing drawn.</summary>
    public static RenderBenchTarget EmptyCanvas { get; } = new(0, 0);

    public bool IsEmptyCanvas => this == EmptyCanvas;
}
