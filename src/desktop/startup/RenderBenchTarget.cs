namespace Lifeline.Desktop.Startup;

/// <summary>
/// What a rendered-frame measurement draws: a shipped step (level and step, both from 1), an empty canvas, or one of
/// the benchmark's growth scenes (<see cref="GrowthAxis"/> grown to <see cref="GrowthSize"/>).
/// </summary>
public sealed record RenderBenchTarget(int Level, int Step)
{
    /// <summary>Clear and present only: the window's own cost with nothing drawn.</summary>
    public static RenderBenchTarget EmptyCanvas { get; } = new(0, 0);

    public static RenderBenchTarget Growth(string axis, int size) => new(0, 0) { GrowthAxis = axis, GrowthSize = size };

    public string? GrowthAxis { get; private init; }
    public int GrowthSize { get; private init; }

    public bool IsEmptyCanvas => this == EmptyCanvas;
    public bool IsGrowth => GrowthAxis is not null;
}
