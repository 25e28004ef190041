/*
 * Forwards to the static EventDispatcher, so components share one listener table with direct
 * callers.
 */
using Lifeline.Game.Level;
using Lifeline.Platform;

namespace GameTool;

/// <summary>The forms of the event bus that game code uses, callable on any component.</summary>
public static class EventDispatcherExtension
{
    /// <summary>
    /// The component is not recorded, so the callback outlives it unless removed, cleared or
    /// dropped after throwing.
    /// </summary>
    public static void RegisterListener(this Component sender, EventID eventID, Action<Component?, object?> callback) =>
        EventDispatcher.RegisterListener(eventID, callback);

    public static void RemoveListener(this Component sender, EventID eventID, Action<Component?, object?> callback) =>
        EventDispatcher.RemoveListener(eventID, callback);

    public static void PostEvent(this Component sender, EventID eventID, object? param) =>
        EventDispatcher.PostEvent(eventID, sender, param);

    /// <summary>
    /// Listeners get null as the parameter, so they must check before casting it.
    /// </summary>
    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.PostEvent(eventID, sender, null);
}
