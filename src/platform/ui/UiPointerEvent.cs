using System.Numerics;

namespace Lifeline.Platform.UI;

/// <summary>The pointer as a UI handler sees it. Positions and deltas are canvas pixels (y down).</summary>
public sealed class UiPointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose graphic was under the pointer when it went down.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object whose graphic is under the pointer now.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>
    /// Whether a drag waits for the pointer to move the system's drag threshold. A handler of
    /// <see cref="IInitializePotentialDragHandler"/> can clear it to follow the pointer at once.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
}
