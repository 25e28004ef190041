namespace Lifeline.Platform;

/// <summary>
/// State kept by type, one value per type. Each engine has its own (<see cref="Engine.Slots"/>): the game's
/// singletons and the objects behind its static accessors live there, so a second engine in the same process
/// starts from nothing and a disposed one takes its state with it. <see cref="ProcessWide.Slots"/> holds the
/// few the whole process shares. Safe to reach from any thread: a value is made once however many ask at once.
/// </summary>
public sealed class StateSlots
{
    private readonly Dictionary<Type, object> _values = new();

    /// <summary>The value stored for <typeparamref name="T"/>, or null when none is.</summary>
    public T? Get<T>() where T : class
    {
        lock (_values) return _values.TryGetValue(typeof(T), out var value) ? (T)value : null;
    }

    /// <summary>Stores <paramref name="value"/> for <typeparamref name="T"/>; null empties the slot.</summary>
    public void Set<T>(T? value) where T : class
    {
        lock (_values)
        {
            if (value is null) _values.Remove(typeof(T));
            else _values[typeof(T)] = value;
        }
    }

    /// <summary>The value stored for <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        lock (_values)
        {
            if (_values.TryGetValue(typeof(T), out var value)) return (T)value;
            var made = new T();
            _values[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>Empties every slot.</summary>
    public void Clear()
    {
        lock (_values) _values.Clear();
    }
}
