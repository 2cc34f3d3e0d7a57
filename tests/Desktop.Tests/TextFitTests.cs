using Slipvault.Desktop;

namespace Slipvault.Desktop.Tests;

public sealed class TextFitTests
{
    [Theory]
    [InlineData(20f, 1.5f, 400f, 100f, 100f, 20f, 30f)] // room for all of it
    [InlineData(20f, 1.5f, 125f, 100f, 100f, 20f, 22.5f)] // the box's width stops it, with a rim kept free
    [InlineData(20f, 1.5f, 400f, 25f, 100f, 20f, 25f)] // the box's height stops it
    [InlineData(20f, 1.5f, 80f, 100f, 100f, 20f, 20f)] // already too wide: never smaller than laid out
    [InlineData(20f, 1f, 400f, 100f, 100f, 20f, 20f)] // no growth asked
    [InlineData(20f, 1.5f, 0f, 0f, 100f, 20f, 30f)] // a box with no size bounds nothing
    public void Text_grows_as_far_as_its_box_holds_it(float size, float grow, float boxW, float boxH, float measuredW, float measuredH, float expected)
    {
        Assert.Equal(expected, TextFit.Size(size, grow, boxW, boxH, measuredW, measuredH), 3);
    }
}
