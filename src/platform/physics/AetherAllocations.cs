namespace Lifeline.Platform.Physics;

/// <summary>
/// Counts the bytes the main thread allocates inside calls into Aether (its step, and the bodies, fixtures, shapes
/// and joints it is asked to build or drop), so that what the engine and the game allocate can be told apart from
/// Aether's own bookkeeping exactly. Calls nest; the contact callbacks Aether makes from inside its step are ours and
/// are left out with <see cref="Outside"/>.
/// </summary>
internal sealed class AetherAllocations
{
    private int _depth;
    private long _enteredAt;

    public long Bytes { get; private set; }

    /// <summary>Counts from now until the scope is disposed (only the outermost of nested scopes counts).</summary>
    public Scope Inside()
    {
        if (_depth++ == 0) _enteredAt = GC.GetAllocatedBytesForCurrentThread();
        return new Scope(this, inside: true);
    }

    /// <summary>Stops counting until the scope is disposed: our own code called back from inside Aether.</summary>
    public Scope Outside()
    {
        if (_depth > 0) Bytes += GC.GetAllocatedBytesForCurrentThread() - _enteredAt;
        return new Scope(this, inside: false);
    }

    private void Leave()
    {
        if (--_depth == 0) Bytes += GC.GetAllocatedBytesForCurrentThread() - _enteredAt;
    }

    private void Resume()
    {
        if (_depth > 0) _enteredAt = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends what <see cref="Inside"/> or <see cref="Outside"/> began; a struct, so measuring allocates nothing.</summary>
    public readonly ref struct Scope
    {
        private readonly AetherAllocations _owner;
        private readonly bool _inside;

        internal Scope(AetherAllocations owner, bool inside)
        {
            _owner = owner;
            _inside = inside;
        }

        public void Dispose()
        {
            if (_inside) _owner.Leave();
            else _owner.Resume();
        }
    }
}
