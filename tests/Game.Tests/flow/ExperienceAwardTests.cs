using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Flow;

/// <summary>The experience of a cleared room arrives, whether the player waits on the win panel or leaves it at once.</summary>
public class ExperienceAwardTests
{
    /// <summary>
    /// Room 1 on a fresh install: right, down, left reaches the exit with the two stars on the short way,
    /// each worth five experience per star taken: 20 in all.
    /// </summary>
    private static HomeWorld ClearRoomOne()
    {
        var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.Tutorial, 1));
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(2);
        foreach (var key in new[] { Key.Right, Key.Down })
        {
            w.Game.PressKey(key);
            w.Game.Seconds(0.8f);
        }
        w.Game.PressKey(Key.Left);
        var win = w.Host.FindWithTag("WinCanvas")!.GetComponent<Canvas>()!;
        w.Game.Until(() => win.Enabled, 120);
        return w;
    }

    private const int Award = 20;

    private static int StoredExp(HomeWorld w) => w.Host.Prefs.GetInt(PrefKeys.CurrentExp, 0);

    [Theory]
    [InlineData("Retry", "Level 1")]
    [InlineData("Continue", "Level 2")]
    [InlineData("Home", "Start")]
    public void A_win_button_pressed_before_the_award_still_brings_the_experience_once(string button, string scene)
    {
        using var w = ClearRoomOne();
        Assert.Equal(0, StoredExp(w));

        w.Tap(w.At("WinCanvas", "Panel", button).GetComponent<Button>()!);
        w.UntilScene(scene);
        w.Game.Seconds(1f);

        Assert.Equal(Award, StoredExp(w));
        Assert.Equal(Award, w.Host.FindObjectOfType<XPSystem>()!.currentEXP);
    }

    [Fact]
    public void Staying_on_the_win_panel_shows_the_award_half_a_second_later_and_only_once()
    {
        using var w = ClearRoomOne();
        var xp = w.Host.FindObjectOfType<XPSystem>()!;
        w.Game.Seconds(0.4f);
        Assert.Equal(0, xp.currentEXP);
        w.Game.Seconds(0.2f);
        Assert.Equal(Award, xp.currentEXP);

        w.Tap(w.At("WinCanvas", "Panel", "Home").GetComponent<Button>()!);
        w.UntilScene(SceneList.StartScene);
        Assert.Equal(Award, StoredExp(w));
    }

    [Fact]
    public void Quitting_before_the_award_stores_the_experience_on_disk()
    {
        using var w = ClearRoomOne();

        w.Host.Quit();

        var reread = new PreferenceStore(w.Game.Storage, new Log());
        reread.Load();
        Assert.Equal(Award, reread.GetInt(PrefKeys.CurrentExp, 0));
    }
}
