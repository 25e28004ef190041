/*
 * Answers one component per type from the engine's slot: the stored copy while it is current, else
 * the first one found, else one on a newly created object, so merely reading the property can add
 * an object to the scene.
 */
using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>The service framework's singleton base: <see cref="instance"/> and its alias <see cref="I"/>.</summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    protected static T? singleton
    {
        get => Engine.Current.Slots.Get<T>();
        set => Engine.Current.Slots.Set(value);
    }

    public static T instance
    {
        get
        {
            var stored = singleton;
            // A destroyed copy fails this test and is looked up again.
            if (SingletonSlot.IsCurrent(stored)) return stored!;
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
