using Lifeline.Platform.Drawing;

namespace Lifeline.Platform;

/// <summary>
/// A part of the engine that runs beside the components (physics, tweens, UI, rendering).
/// Hooks fire in the frame at the points their names say; systems run in the order they were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After the components' physics step hook, once per fixed step.</summary>
    void PhysicsStep() { }

    /// <summary>After frame updates, routines and delayed calls.</summary>
    void AfterUpdate() { }

    /// <summary>After the components' late update.</summary>
    void LateUpdate() { }

    /// <summary>At the end of the frame, after destroyed objects are gone and before a scene load.</summary>
    void EndOfFrame() { }

    /// <summary>Draws; called by <see cref="Engine.Render"/> in the order systems were added.</summary>
    void Render(IDrawSurface surface) { }
}
