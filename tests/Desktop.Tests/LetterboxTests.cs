/*
 * Checks how a logical screen of 540 by 960 is scaled and centred in a window, and how window
 * points map back into it.
 */
using System.Numerics;
using Slipvault.Desktop;

namespace Slipvault.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// A 1280 by 960 window has scale 1 and side bars of (1280 - 540) / 2 = 370, so x = 370 maps to
    /// 0. Points on a bar are not clamped: x = 100 gives -270.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 10, 20, 10, 20)]
    [InlineData(1080, 1920, 540, 960, 270, 480)]
    [InlineData(1280, 960, 370, 0, 0, 0)]
    [InlineData(1280, 960, 910, 960, 540, 960)]
    [InlineData(540, 1200, 270, 120, 270, 0)]
    [InlineData(270, 960, 135, 480, 270, 480)]
    [InlineData(1280, 960, 100, 480, -270, 480)]
    public void AWindowPointMapsIntoTheLogicalScreenPastTheBars(int w, int h, float wx, float wy, float lx, float ly)
    {
        var p = Letterbox.For(w, h).ToLogical(new Vector2(wx, wy));
        Assert.Equal(lx, p.X, 3);
        Assert.Equal(ly, p.Y, 3);
    }

    [Fact]
    public void TheScreenKeepsItsShapeAndSitsInTheMiddle()
    {
        var box = Letterbox.For(1000, 1000);
        Assert.Equal(1000f / 960f, box.Scale, 5);
        Assert.Equal(1000f, box.Height, 3);
        Assert.Equal((1000f - box.Width) / 2f, box.OffsetX, 3);
        Assert.Equal(0f, box.OffsetY, 3);
    }
}
