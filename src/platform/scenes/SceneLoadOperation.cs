namespace Lifeline.Platform.Scenes;

/// <summary>An asynchronous scene load: done at the end of the frame in which the new scene was built.</summary>
public sealed class SceneLoadOperation
{
    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Runs when the load is done (at once if it already is).</summary>
    public void OnCompleted(Action<SceneLoadOperation> callback)
    {
        if (IsDone) callback(this);
        else _completed += callback;
    }

    internal void Complete()
    {
        IsDone = true;
        _completed?.Invoke(this);
        _completed = null;
    }
}
