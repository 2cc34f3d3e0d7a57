/*
 * Checks when the hero's footstep sound starts and stops: with a slide, at death, on winning and
 * with effects switched off. Each test loads a map into a new LevelWorld, swipes right and steps
 * frames. Steps asks the world for the hero on each call instead of keeping its audio source.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

public class HeroFootstepTests
{
    /// <summary>
    /// The trap at (3,1) lies three cells before the end of the slide at (6,1), which leaves time
    /// to see a dead hero still moving.
    /// </summary>
    private const string TrapMidSlide = """
        name: Trap Mid Slide
        map:
        ########
        #S.T...#
        #......#
        #.....E#
        ########
        """;

    private const string ExitMidSlide = """
        name: Exit Mid Slide
        map:
        ########
        #S.E...#
        #......#
        ########
        """;

    private static AudioSource Steps(LevelWorld w) => w.Hero.audioPlayer!;

    [Fact]
    public void TheStepsSoundWhileTheHeroSlidesAndEndAtItsDeathThoughItSlidesOn()
    {
        using var w = new LevelWorld();
        w.Load(TrapMidSlide, hearts: 3);
        w.Swipe(120, 0);
        w.Game.Until(() => Steps(w).IsPlaying, 10);

        w.Game.Until(() => w.Hero.playerDead, 60);
        Assert.False(Steps(w).IsPlaying);
        w.Game.Frames(2);
        // The hero still moves here, so the silence comes from its death and not from stopping.
        Assert.NotEqual(System.Numerics.Vector2.Zero, w.Hero.rb2d!.Velocity);
        w.UntilStill();
        Assert.Equal(new LevelCell(6, 1), w.HeroCell);
        Assert.False(Steps(w).IsPlaying);
    }

    [Fact]
    public void TheStepsFallSilentWhenTheWinPanelTakesTheHeroAway()
    {
        using var w = new LevelWorld();
        w.Load(ExitMidSlide, hearts: 3);
        w.Swipe(120, 0);
        w.Game.Until(() => w.Canvas("WinCanvas").Enabled, 60);
        w.Game.Until(() => !w.Hero.GameObject.ActiveSelf, 5);
        Assert.False(Steps(w).IsPlaying);
        w.Game.Seconds(1f);
        Assert.False(Steps(w).IsPlaying);
    }

    /// <summary>
    /// The stored value is inverted: 0 means the steps are heard, 1 means silence.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheStepsFollowTheEffectsSwitch(int sfxOff, bool heard)
    {
        using var w = new LevelWorld();
        w.Host.Prefs.SetInt(PrefKeys.SfxOff, sfxOff);
        w.Load(LevelWorld.OpenRoom, hearts: 3);
        w.Swipe(120, 0);
        w.Game.Frames(3);
        Assert.NotEqual(System.Numerics.Vector2.Zero, w.Hero.rb2d!.Velocity);
        Assert.Equal(heard, Steps(w).IsPlaying);
        Assert.Equal(heard ? 1 : 0, w.Game.Backend.Recording.PlayCount(GameSounds.Bank.Footsteps.Name));
    }
}
