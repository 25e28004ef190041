using Lifeline.Platform;

namespace Lifeline.Tests.Explorer;

/// <summary>A widget that answered this frame: a game widget (button, toggle, slider) or a button of the service layer.</summary>
public sealed record ClickRecord(SceneObject Widget, Lifeline.Services.ViewLayer? ServiceLayer)
{
    public string Name => Widget.Name;
}
