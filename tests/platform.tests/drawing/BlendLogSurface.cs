using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Tests.Drawing;

/// <summary>Draws nothing and keeps every blend mode it is switched to, in order.</summary>
public sealed class BlendLogSurface : SilentSurface
{
    public List<BlendMode> Modes { get; } = new();

    public override void SetBlend(BlendMode mode) => Modes.Add(mode);
}
