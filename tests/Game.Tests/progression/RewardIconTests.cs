/*
 * Checks which of the two reward icons reaches the screen by reading the frame's draw commands,
 * not component flags. Both tests store a player level before the scene loads, because the
 * experience bar takes its level from there, then run frames so that a draw list exists.
 * AssertShown then asks Drawn about each sprite.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Progression;

/// <summary>The reward icons of the experience bar, as the home page and the win panel build and draw them.</summary>
public class RewardIconTests
{
    private const string Room = """
        name: Reward Room
        map:
        ######
        #S..E#
        ######
        """;

    /// <summary>
    /// Matches a command to a sprite by its source rectangle in the atlas, and skips commands with
    /// zero alpha, so an invisible icon counts as not drawn.
    /// </summary>
    private static bool Drawn(GameHost host, string sprite)
    {
        var s = GameArt.Atlas[sprite];
        foreach (var c in host.Drawing.List.Commands)
            if (c.Kind == DrawKind.Sprite && c.SrcX == s.X && c.SrcY == s.Y && c.SrcW == s.Width && c.Color.A > 0)
                return true;
        return false;
    }

    /// <summary>
    /// Checks both icons, so drawing the two together or neither of them fails as well.
    /// </summary>
    private static void AssertShown(GameHost host, bool special)
    {
        Assert.Equal(special, Drawn(host, "reward_icon_special"));
        Assert.Equal(!special, Drawn(host, "reward_icon"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    [InlineData(25, true)]
    [InlineData(26, false)]
    [InlineData(30, false)]
    public void The_home_page_shows_the_gift_icon_at_every_fifth_level_up_to_25(int level, bool special)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.PlayerLevel, level);
        game.Host.Scenes.LoadScene(SceneList.StartScene);
        game.Frames(2);

        AssertShown(game.Host, special);
    }

    [Fact]
    public void The_win_panel_swaps_to_the_gift_icon_when_the_award_lifts_the_player_to_level_5()
    {
        using var w = new LevelWorld();
        w.Host.Prefs.SetInt(PrefKeys.PlayerLevel, 4);
        // The threshold of level 4 is 121: 120 stays below it, and the 5 points added later make
        // 125 and cross it.
        w.Host.Prefs.SetInt(PrefKeys.CurrentExp, 120);
        w.Load(Room, hearts: 3);
        var xp = w.Host.FindWithTag(XPSystem.XpSystemTag, includeInactive: true)!.GetComponent<XPSystem>()!;

        w.Canvas("WinCanvas").Enabled = true;
        w.Game.Frames(30);
        AssertShown(w.Host, special: false);

        xp.Addexp(5);
        w.Game.Frames(2);
        Assert.Equal(5, xp.playerlevel);
        AssertShown(w.Host, special: true);
    }
}
