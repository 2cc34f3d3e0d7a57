namespace Slipvault.TestSupport;

/// <summary>What a span of steps allocated on this thread: in all, how many steps allocated, the first of them and the worst.</summary>
public readonly record struct AllocationSpan(long Total, int Allocating, int First, long Worst)
{
    /// <summary>Runs the step that many times, measuring each one.</summary>
    public static AllocationSpan Of(int steps, Action step)
    {
        long total = 0, worst = 0;
        int allocating = 0, first = -1;
        for (int i = 0; i < steps; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            step();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (spent > 0)
            {
                allocating++;
                if (first < 0)
                    first = i;
                total += spent;
                worst = Math.Max(worst, spent);
            }
        }
        return new AllocationSpan(total, allocating, first, worst);
    }

    /// <summary>A span measured as a whole (a run of the program that prints its own total).</summary>
    public static AllocationSpan Whole(long total) => new(total, total > 0 ? 1 : 0, total > 0 ? 0 : -1, total);

    public override string ToString() =>
        Total == 0 ? "0 bytes" : $"{Total} bytes ({Allocating} steps allocated, the first at step {First}, worst {Worst})";
}

/// <summary>
/// The one way the tests hold something to no allocation. The runtime's own warming (compiling hot code
/// again, filling its caches) can land in a span or two of a busy test run, later on a loaded machine, so a
/// span that allocated is measured again, up to three spans in all: what the code allocates per frame or per
/// event comes back in every one of them and fails the test; a one-off does not.
/// </summary>
public static class Allocations
{
    public const int Spans = 3;

    public static void AssertNoneRecurring(Func<AllocationSpan> span, string what)
    {
        var seen = new List<AllocationSpan>(Spans);
        for (int i = 0; i < Spans; i++)
        {
            var measured = span();
            if (measured.Total == 0)
                return;
            seen.Add(measured);
        }
        Assert.Fail($"{what}: allocated in each of {Spans} spans running: {string.Join("; then ", seen)}");
    }

    /// <summary>That many steps, each measured, again (up to three spans) while a span allocates.</summary>
    public static void AssertNoneRecurring(int steps, Action step, string what) =>
        AssertNoneRecurring(() => AllocationSpan.Of(steps, step), what);
}
