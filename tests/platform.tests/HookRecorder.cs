using Lifeline.Platform;

namespace Lifeline.Platform.Tests;

/// <summary>Writes "label:hook" into a shared journal for every hook the engine calls.</summary>
public sealed class HookRecorder : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    public Action<HookRecorder>? OnUpdate { get; set; }

    /// <summary>Calls of <see cref="Ping"/>, the method delayed calls name.</summary>
    public int Pings { get; private set; }

    public void Ping() => Pings++;

    private void Note(string hook) => Journal.Add($"{Label}:{hook}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnFirstFrame() => Note("first");
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnFrameUpdate()
    {
        Note("update");
        OnUpdate?.Invoke(this);
    }
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}
