namespace Lifeline.Platform.UI;

/// <summary>Finds the handlers of a pointer event by bubbling from the hit object up through its parents.</summary>
internal static class UiEvents
{
    /// <summary>The nearest object, from <paramref name="start"/> up, with an active and enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandlerObject<T>(SceneObject? start) where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
            if (HasHandler<T>(o)) return o;
        return null;
    }

    /// <summary>
    /// Calls <paramref name="call"/> with <paramref name="e"/> on every active and enabled <typeparamref name="T"/> of
    /// <paramref name="target"/> (those it had when the call began); with a static <paramref name="call"/> a press
    /// allocates nothing.
    /// </summary>
    public static void Send<T>(SceneObject? target, UiPointerEvent e, Action<T, UiPointerEvent> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                components[i].InvokeHook(static (c, s) => s.Call((T)(object)c, s.Event), (Call: call, Event: e), typeof(T).Name);
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        foreach (var component in o.Components)
            if (component is T && component.IsActiveAndEnabled) return true;
        return false;
    }
}
