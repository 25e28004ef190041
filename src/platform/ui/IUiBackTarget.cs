namespace Lifeline.Platform.UI;

/// <summary>
/// A widget that answers the back key (the close button of a page or panel, the pause button during play).
/// Registered with <see cref="UiSystem.AddBackTarget"/>; the UI system gives each back press the game receives
/// to one target only: the top-most whose widget is interactable and not covered at its centre.
/// </summary>
public interface IUiBackTarget
{
    /// <summary>The widget whose place on screen decides whether the target is reachable and top-most.</summary>
    UiSelectable? BackWidget { get; }

    /// <summary>Called once for a back press, after the frame updates (with the UI's pointer events).</summary>
    void OnBack();
}
