/*
 * Disposes one engine while another, or none, is current, and checks which engine the component's
 * last two hooks see. It also checks that the current engine afterwards is what it was before.
 */
namespace Lifeline.Platform.Tests;

/// <summary>A game torn down while another is current still reaches its own state from its last hooks.</summary>
public class EngineDisposeTests
{
    private sealed class CurrentAtTeardown : Component
    {
        public List<Engine?> Seen { get; } = new();

        /// <summary>
        /// Null records that no engine was current, which keeps that case apart from seeing the
        /// wrong engine.
        /// </summary>
        protected override void OnDisabled() => Seen.Add(Engine.HasCurrent ? Engine.Current : null);

        protected override void OnDestroyed() => Seen.Add(Engine.HasCurrent ? Engine.Current : null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_hooks_run_with_the_disposed_engine_current_and_the_other_stays_current(bool otherIsCurrent)
    {
        var first = new Engine().MakeCurrent();
        var watcher = first.CreateObject("watched").AddComponent<CurrentAtTeardown>();
        // Making this engine current displaces the first one, so the first must be made current
        // again for its own teardown.
        using var other = new Engine().MakeCurrent();
        if (!otherIsCurrent) other.Dispose();

        first.Dispose();

        Assert.Equal(new Engine?[] { first, first }, watcher.Seen);
        Assert.Equal(otherIsCurrent, Engine.HasCurrent);
        if (otherIsCurrent) Assert.Same(other, Engine.Current);
    }
}
