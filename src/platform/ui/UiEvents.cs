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

    /// <summary>Calls <paramref name="call"/> on every active and enabled <typeparamref name="T"/> of <paramref name="target"/>.</summary>
    public static void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        foreach (var component in target.Components.ToArray())
            if (component is T handler && component.IsActiveAndEnabled)
                component.InvokeHook(_ => call(handler), typeof(T).Name);
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        foreach (var component in o.Components)
            if (component is T && component.IsActiveAndEnabled) return true;
        return false;
    }
}
