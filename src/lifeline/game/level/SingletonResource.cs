using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.Level;

/// <summary>
/// Singleton base whose missing copy is made from the template named <see cref="path"/> + the type's full
/// name in the resource library, and kept across scene loads.
/// </summary>
public abstract class SingletonResource<T> : Component where T : SingletonResource<T>, new()
{
    protected static T? instance
    {
        get => Engine.Current.Slots.Get<T>();
        set => Engine.Current.Slots.Set(value);
    }

    /// <summary>Prefix of the template's name in the resource library.</summary>
    public static readonly string path = "";

    public static T Instance
    {
        get
        {
            var stored = instance;
            if (SingletonSlot.IsCurrent(stored)) return stored!;
            var engine = Engine.Current;
            instance = engine.FindFirst<T>();
            if (instance is not null) return instance;
            var name = path + (typeof(T).FullName ?? typeof(T).Name);
            var template = engine.Resources.Load(name);
            SceneObject copy;
            if (template is null)
            {
                Log.Error($"Resource template '{name}' is missing; using an empty {typeof(T).Name}");
                copy = engine.CreateObject(name);
            }
            else
            {
                copy = engine.Instantiate(template);
            }
            copy.KeepAcrossSceneLoads = true;
            instance = copy.GetComponentInChildren<T>(includeInactive: true) ?? copy.AddComponent<T>();
            return instance;
        }
    }

    public bool CheckInstance()
    {
        if (Instance == this) return true;
        DestroySelf();
        return false;
    }

    protected override void OnCreated() => CheckInstance();
}
