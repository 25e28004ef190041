namespace Lifeline.Bench;

/// <summary>
/// Counts the bytes this thread allocates between two points of the frame: an opening system added before the
/// measured system and a closing one added after it, so that together they bracket its physics step.
/// </summary>
public sealed class AllocationMeter
{
    private long _openedAt;

    public long Bytes { get; private set; }

    public Lifeline.Platform.IEngineSystem Opening => new Mark(this, opening: true);
    public Lifeline.Platform.IEngineSystem Closing => new Mark(this, opening: false);

    public void Reset() => Bytes = 0;

    private sealed class Mark(AllocationMeter meter, bool opening) : Lifeline.Platform.IEngineSystem
    {
        public void PhysicsStep()
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (opening) meter._openedAt = now;
            else meter.Bytes += now - meter._openedAt;
        }
    }
}
