using Lifeline.Platform;

namespace Lifeline.Services.Sdk;

/// <summary>The scene component through which the attribution service would call back; the desktop service has nothing to report.</summary>
public sealed class AttributionCallbackReceiver : Component
{
}
