/*
 * Checks the frame-time display: its text size, its wording and the F3 key that shows and hides
 * it. The display is reached through Live.State.Kept, as one object has to serve each scene.
 */
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Front;

public class FPSDisplayTests
{
    /// <summary>
    /// The result is cut, not rounded: 1080 * 0.02 = 21.6 gives 21.
    /// </summary>
    [Theory]
    [InlineData(1920, 38)]
    [InlineData(960, 19)]
    [InlineData(1080, 21)]
    public void The_text_size_is_two_hundredths_of_the_screen_height(int height, int size)
    {
        Assert.Equal(size, FPSDisplay.FontSize(height));
    }

    [Fact]
    public void F3_shows_the_smoothed_frame_time_in_every_scene_and_F3_again_hides_it()
    {
        using var w = new HomeWorld();
        var fps = Live.State.Kept.fpsDisplay!;
        // Two seconds' worth of frames let the smoothed time settle at 1/60 s, which reads 16.7
        // ms, and show that the display starts hidden.
        w.Game.Frames(120);
        Assert.False(fps.shown);

        w.Game.PressKey(Key.F3);
        w.Game.Frames(2);
        Assert.Equal("16.7 ms (60 fps)", fps.Text);
        Assert.Contains(w.Host.Drawing.List.Commands.ToArray(), c => c.Text == "16.7 ms (60 fps)");

        w.Host.Scenes.LoadScene(1);
        w.Game.Frames(3);
        // Loading a room must neither replace the display nor add a second one.
        Assert.Same(fps, Live.State.Kept.fpsDisplay);
        Assert.Equal(1, w.Host.Objects.Count(o => o.GetComponent<FPSDisplay>() != null && !o.IsDestroyed));
        w.Game.PressKey(Key.F3);
        w.Game.Frames(2);
        Assert.False(fps.shown);
    }

    [Fact]
    public void The_frame_time_reads_the_same_in_a_culture_with_a_decimal_comma()
    {
        var before = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("16.7 ms (60 fps)", FPSDisplay.Format(1f / 60f));
            Assert.Equal("33.3 ms (30 fps)", FPSDisplay.Format(1f / 30f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
