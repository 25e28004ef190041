using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.Level;

/// <summary>
/// Base of the scene controllers: <see cref="Instance"/> answers the one copy in the scene, finding it on
/// first use, or makes an empty one (with an error line) when the scene has none. Later duplicates remove
/// their component when created.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    protected static T? instance
    {
        get => Engine.Current.Slots.Get<T>();
        set => Engine.Current.Slots.Set(value);
    }

    public static T Instance
    {
        get
        {
            var stored = instance;
            if (SingletonSlot.IsCurrent(stored)) return stored!;
            var engine = Engine.Current;
            instance = engine.FindFirst<T>();
            if (instance is not null) return instance;
            var name = typeof(T).FullName ?? typeof(T).Name;
            Log.Error(name + "is nothing");
            var holder = engine.CreateObject(name);
            instance = holder.GetComponent<T>() ?? holder.AddComponent<T>();
            return instance;
        }
    }

    /// <summary>True when this copy is the one <see cref="Instance"/> answers; otherwise removes this component.</summary>
    public bool CheckInstance()
    {
        if (Instance == this) return true;
        DestroySelf();
        return false;
    }

    protected override void OnCreated() => CheckInstance();
}
