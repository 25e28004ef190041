using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>Asks the host for 60 frames a second from the first frame on.</summary>
public sealed class TargetFrame : Component
{
    protected override void OnFirstFrame() => Time.TargetFrameRate = 60;
}
