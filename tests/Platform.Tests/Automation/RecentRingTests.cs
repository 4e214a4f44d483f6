namespace AyoSholat.Platform.Tests.Automation;

/// <summary>Logs that nothing takes keep only their latest entries, in order, without allocating as they grow.</summary>
public class RecentRingTests
{
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(5, new[] { 1, 2, 3, 4 })]
    [InlineData(11, new[] { 7, 8, 9, 10 })]
    public void The_latest_entries_are_kept_oldest_first(int added, int[] kept)
    {
        var ring = new RecentRing<int>(4);
        for (var i = 0; i < added; i++) ring.Add(i);

        Assert.Equal(kept, ring.Snapshot());
        Assert.Equal(kept, ring.TakeAll());
        Assert.Empty(ring.TakeAll());
        ring.Add(99);
        Assert.Equal(new[] { 99 }, ring.Snapshot());
    }

    [Fact]
    public void Two_million_audio_events_without_a_dump_leave_a_fixed_number_and_allocate_nothing_as_they_come()
    {
        var log = new AudioEventLog();
        for (var i = 0; i < 10_000; i++) log.Add("bg", "play", "warm-up");
        var before = GC.GetAllocatedBytesForCurrentThread();

        const int events = 2_000_000;
        for (var i = 0; i < events; i++) log.Add("fx", "play", "button");

        // The runtime may allocate while it recompiles the loop as it runs: a few kilobytes, more on a busy
        // machine. An allocation per event would be tens of megabytes; the bound is a thirtieth of a byte each.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, events / 30);
        var kept = log.TakeAll();
        Assert.Equal(AudioEventLog.Capacity, kept.Count);
        Assert.All(kept, e => Assert.Equal(new AudioEvent("fx", "play", "button"), e));
    }
}
