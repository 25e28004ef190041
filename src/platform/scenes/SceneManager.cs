using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Scenes;

/// <summary>
/// Scenes by build index. Each scene is code that builds its objects. A load replaces the current scene
/// at the end of the frame: every root not marked to survive scene loads is destroyed (disabled, then
/// destroyed), then the new scene is built and its components created and enabled.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<Engine> Build)> _scenes = new();
    private readonly Engine _engine;
    private SceneLoadOperation? _pending;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>Build index of the scene now shown; -1 before any load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Raised after a scene was built, with its build index.</summary>
    public event Action<int>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<Engine> build) => _scenes[buildIndex] = (name, build);

    public bool Has(int buildIndex) => _scenes.ContainsKey(buildIndex);

    /// <summary>Asks for the scene to replace the current one at the end of this frame.</summary>
    public void LoadScene(int buildIndex) => LoadSceneAsync(buildIndex);

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var op = new SceneLoadOperation(buildIndex);
        if (!_scenes.ContainsKey(buildIndex))
        {
            Log.Error($"Scene {buildIndex} is not registered; staying on scene {ActiveSceneIndex}");
            return op;
        }
        _pending = op;
        return op;
    }

    /// <summary>Builds a scene at once (start-up and tests); the normal path is <see cref="LoadScene"/>.</summary>
    public void LoadImmediately(int buildIndex)
    {
        _pending = new SceneLoadOperation(buildIndex);
        RunPendingLoad();
    }

    internal void RunPendingLoad()
    {
        if (_pending is null) return;
        var op2 = _pending;
        _pending = null;
        if (!_scenes.TryGetValue(op2.BuildIndex, out var scene)) return;

        _engine.DestroySceneObjectsNow();
        ActiveSceneIndex = op2.BuildIndex;
        BuildInScope(scene.Build);
        SceneLoaded?.Invoke(op2.BuildIndex);
        op2.Complete();
    }

    // Kept apart from RunPendingLoad: a lambda there would allocate its captures on every frame's call,
    // even when no load is pending.
    private void BuildInScope(Action<Engine> build) => _engine.BuildInScope(() => build(_engine));
}
