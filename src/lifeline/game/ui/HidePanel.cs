using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>A marker designers place on panels; it has no behaviour.</summary>
public sealed class HidePanel : Component
{
}
