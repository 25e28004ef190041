using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>The service framework's singleton base: <see cref="instance"/> and its alias <see cref="I"/>.</summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    protected static T? singleton;

    public static T instance
    {
        get
        {
            if (SingletonSlot.IsCurrent(singleton)) return singleton!;
            var engine = Engine.Current;
            singleton = engine.FindFirst<T>();
            if (singleton is not null) return singleton;
            var holder = engine.CreateObject("[@" + typeof(T).Name + "]");
            singleton = holder.GetComponent<T>() ?? holder.AddComponent<T>();
            return singleton;
        }
    }

    public static T I => instance;
}
