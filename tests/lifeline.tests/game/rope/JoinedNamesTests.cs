/*
 * Checks that joining a head with a tail or a number gives the right text, and that equal inputs
 * return one shared string instance, also when several threads ask at the same moment.
 */
using Lifeline.Game.Rope;

namespace Lifeline.Tests.Game.Rope;

public sealed class JoinedNamesTests
{
    [Theory]
    [InlineData("Rope_01", "_R", "Rope_01_R")]
    [InlineData("Happy_", "", "Happy_")]
    public void A_name_is_its_parts_joined_and_the_same_instance_every_time(string head, string tail, string joined)
    {
        var first = JoinedNames.Join(head, tail);

        Assert.Equal(joined, first);
        // Same compares references, so an equal string built afresh would fail.
        Assert.Same(first, JoinedNames.Join(head, tail));
    }

    [Theory]
    [InlineData(2, "Happy_2")]
    [InlineData(12, "Happy_12")]
    [InlineData(-1, "Happy_-1")]
    public void A_number_is_written_in_invariant_digits(int number, string joined) =>
        Assert.Equal(joined, JoinedNames.Join("Happy_", number));

    [Fact]
    public void Games_on_many_threads_at_once_each_get_every_name_right_and_share_one_instance()
    {
        const int threads = 8;
        const int names = 4000;
        // A fresh GUID makes these names new to the process, so the threads race to create them
        // rather than find them ready.
        var head = "Concurrent_" + Guid.NewGuid().ToString("N") + "_";
        using var start = new Barrier(threads);
        var seen = new string[threads][];

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            // Nobody passes until all eight bodies have arrived, so the loop count must equal the
            // barrier's participant count.
            start.SignalAndWait();
            // ToArray runs the joins here, inside the race; a lazy query would run them later on
            // one thread.
            seen[t] = Enumerable.Range(0, names).Select(n => JoinedNames.Join(head, n)).ToArray();
        });

        for (var n = 0; n < names; n++)
        {
            Assert.Equal(head + n, seen[0][n]);
            for (var t = 1; t < threads; t++) Assert.Same(seen[0][n], seen[t][n]);
        }
    }
}
