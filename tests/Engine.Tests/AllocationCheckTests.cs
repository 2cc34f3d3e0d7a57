using Slipvault.TestSupport;
using Xunit.Sdk;

namespace Slipvault.Engine.Tests;

/// <summary>The allocation check the tests share lets a one-off (or two, on a loaded machine) pass and fails on what comes back in every span.</summary>
public sealed class AllocationCheckTests
{
    private static object? kept;

    [Theory]
    // Allocates on these calls (counted from 0) of a 10-step span; measured again, up to three spans, while a span allocates.
    [InlineData(new int[0], false, 10)]
    [InlineData(new[] { 0 }, false, 20)]
    [InlineData(new[] { 9 }, false, 20)]
    [InlineData(new[] { 3, 4, 5 }, false, 20)]
    [InlineData(new[] { 3, 13 }, false, 30)]
    [InlineData(new[] { 3, 13, 23 }, true, 30)]
    [InlineData(new[] { 19 }, false, 10)]
    [InlineData(new[] { 9, 19 }, false, 30)]
    [InlineData(new[] { 9, 19, 29 }, true, 30)]
    [InlineData(new[] { 5, 15, 25, 35 }, true, 30)]
    public void A_span_that_allocated_is_measured_again_and_only_an_allocation_there_fails(int[] allocatingCalls, bool fails, int callsMade)
    {
        int calls = 0;
        void Step()
        {
            if (Array.IndexOf(allocatingCalls, calls++) >= 0)
                kept = new byte[64];
        }

        var thrown = Record.Exception(() => Allocations.AssertNoneRecurring(10, Step, "the step"));
        Assert.Equal(fails, thrown is XunitException);
        Assert.Equal(callsMade, calls);
    }

    [Fact]
    public void A_span_tells_how_much_how_often_where_first_and_the_worst()
    {
        // The runtime's warming can land in a step of a loaded run, so the span is taken up to three times.
        AllocationSpan span = default;
        for (int attempt = 0; attempt < Allocations.Spans; attempt++)
        {
            int calls = 0;
            span = AllocationSpan.Of(6, () =>
            {
                if (calls == 2)
                    kept = new byte[100];
                if (calls == 4)
                    kept = new byte[300];
                calls++;
            });
            if ((span.Allocating, span.First) == (2, 2))
                break;
        }
        Assert.Equal((2, 2), (span.Allocating, span.First));
        Assert.True(span.Worst >= 300 && span.Total > span.Worst, span.ToString());
        Assert.Equal("0 bytes", AllocationSpan.Of(3, () => { }).ToString());
    }
}
