using Lifeline.Platform;

namespace Lifeline.Game.UI.Pages;

/// <summary>Shows a mark drawn over a cell exactly while the cell's selection frame (drawn behind it) is shown.</summary>
public sealed class SelectMarkFollower : Component
{
    public SceneObject? mark;

    protected override void OnEnabled() => mark?.SetActive(true);

    protected override void OnDisabled() => mark?.SetActive(false);
}
