using System.Runtime;
using Lifeline.Desktop.Startup;

namespace Lifeline.Desktop.Tests.Startup;

/// <summary>
/// The start-up hold on the collector: no collection while it holds, collections again once it is released, and a
/// start that outgrows it, or releases it twice, goes on collecting without an error.
/// </summary>
[Collection(StartUpHeapTestGroup.Name)]
public sealed class StartUpHeapTests
{
    [Fact]
    public void Nothing_is_collected_while_held_and_collections_resume_once_released()
    {
        StartUpHeap.HoldCollections();
        var before = GC.CollectionCount(0);
        var garbage = 0L;
        for (var i = 0; i < 5_000; i++) garbage += new byte[8 * 1024].Length;
        var collectedWhileHeld = GC.CollectionCount(0) - before;

        StartUpHeap.ResumeCollections();
        StartUpHeap.ResumeCollections();

        Assert.Equal(0, collectedWhileHeld);
        Assert.True(garbage > 0);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        before = GC.CollectionCount(0);
        GC.Collect(0);
        Assert.True(GC.CollectionCount(0) > before);
    }

    [Fact]
    public void A_start_that_outgrows_the_hold_is_collected_and_released_without_an_error()
    {
        StartUpHeap.HoldCollections();
        var before = GC.CollectionCount(0);
        for (var i = 0; i < 200; i++) GC.KeepAlive(new byte[1024 * 1024]);

        var released = Record.Exception(StartUpHeap.ResumeCollections);

        Assert.Null(released);
        Assert.True(GC.CollectionCount(0) > before);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
