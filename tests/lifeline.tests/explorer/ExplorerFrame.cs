using GameTool;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Input;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// One ticked frame as the invariants see it: the input it took, the widgets that answered, what covered the
/// game before the frame and when the pointer went down, and the step being played.
/// </summary>
public sealed class ExplorerFrame
{
    public required Engine Engine { get; init; }
    public required StepScene? Step { get; init; }
    public required long Number { get; init; }
    public required IReadOnlyList<ClickRecord> Clicks { get; init; }

    /// <summary>What covered the game at the end of the frame before this one: what the player saw when acting.</summary>
    public required LayerSnapshot Before { get; init; }

    /// <summary>What covered the game just before the pointer last went down.</summary>
    public required LayerSnapshot AtPress { get; init; }

    /// <summary>The widget the UI hit test found where the pointer last went down.</summary>
    public required SceneObject? PressHit { get; init; }

    /// <summary>The pointer as the player works it (held this frame, released in it), before any layer takes it.</summary>
    public required bool PointerHeld { get; init; }
    public required bool PointerReleased { get; init; }

    /// <summary>The back key went down for this frame, whoever it went to.</summary>
    public required bool BackPressed { get; init; }

    /// <summary>The input the game itself was given this frame.</summary>
    public PointerInput Input => Engine.Input;

    public UIManager? Pages => Engine.FindFirst<UIManager>();

    public string? CurrentPage => Pages?.currentPage;

    /// <summary>A step that is still in the scene.</summary>
    public StepScene? LiveStep => Step is { } s && !s.Game.IsDestroyed ? s : null;

    /// <summary>The pointer is down this frame or went up in it: a press is under way.</summary>
    public bool PressUnderWay => PointerHeld || PointerReleased;
}
