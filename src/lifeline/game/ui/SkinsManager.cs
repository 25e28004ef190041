using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>A marker the skins page carries; it has no behaviour.</summary>
public sealed class SkinsManager : Component
{
}
