/*
 * Drives the hero into traps in small rooms and checks what a death costs and when each result
 * shows. Each test builds its own LevelWorld, loads a room with a set number of hearts, then
 * swipes or calls TrapDie or Die directly and advances the game by frames or seconds. Results are
 * read from the static Live.State, the canvases and the save file, so a test sets ability flags
 * after Load and before the move that uses them. SaveWatch is a component that looks at the save
 * file from inside the frame of a death.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

public class HeroDeathTests
{
    /// <summary>
    /// The hero starts in column 1 and the trap lies in column 4 of the same row, so one swipe
    /// right reaches it. Column 5 is free floor before the wall, which lets a hero who survives the
    /// trap come to rest beyond it.
    /// </summary>
    private const string TrapRoom = """
        name: Trap Room
        map:
        #######
        #S..T.#
        #.....#
        #....E#
        #######
        """;

    [Fact]
    public void OnAFreshInstallTheFirstTrapDeathShowsGameOverThreeSecondsLater()
    {
        using var w = new LevelWorld();
        Live.State.totalHearts = 1;
        w.Load(TrapRoom, hearts: 1);
        w.Swipe(120, 0);
        w.Game.Until(() => w.Hero.playerDead);
        Assert.Equal(0, Live.State.hearts);
        Assert.Equal(1, Live.State.Ads.adCount);
        // The two waits bracket the delay: at 2.9 s nothing may show yet, and at 3.1 s the canvas
        // must be up. With no hearts left, the retry canvas has to stay off on both sides.
        w.Game.Seconds(2.9f);
        Assert.False(w.Canvas("GameOverCanvas").Enabled);
        Assert.False(w.Canvas("RetryCanvas").Enabled);
        w.Game.Seconds(0.2f);
        Assert.True(w.Canvas("GameOverCanvas").Enabled);
        Assert.False(w.Canvas("RetryCanvas").Enabled);
        Assert.True(w.Hero.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGameOverCanvasPlaysTheJingleOnceAndStopsTheLevelMusic()
    {
        using var w = new LevelWorld();
        // Played as room 3, so the level track plays under it.
        w.Load(TrapRoom, hearts: 1, file: "03.level");
        var bank = GameSounds.Bank;
        var recording = w.Game.Backend.Recording;
        var music = w.Host.FindObjectOfType<MusicManager>()!.audioSource!;
        Assert.True(music.IsPlaying);
        w.Swipe(120, 0);
        w.Game.Until(() => w.Hero.playerDead);
        w.Game.Seconds(2.9f);
        Assert.Equal(0, recording.PlayCount(bank.GameOverJingle.Name));

        w.Game.Until(() => w.Canvas("GameOverCanvas").Enabled, 30);
        Assert.Equal(1, recording.PlayCount(bank.GameOverJingle.Name));
        Assert.False(music.IsPlaying);
        // Two more seconds with the canvas up would raise the count if the jingle were started
        // again on a later frame.
        w.Game.Seconds(2f);
        Assert.Equal(1, recording.PlayCount(bank.GameOverJingle.Name));
    }

    [Fact]
    public void WithHeartsLeftTheRetryCanvasComesAfterThreeSecondsAndTheHeroGoesTheFrameAfter()
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        w.Swipe(120, 0);
        w.Game.Until(() => w.Hero.playerDead);
        Assert.Equal(2, Live.State.hearts);
        w.Game.Until(() => w.Canvas("RetryCanvas").Enabled, 200);
        // The hero outlives the frame that enables the canvas by exactly one frame, so both sides
        // of that step are checked. Code that reads the hero in the frame the canvas appears still
        // finds it active.
        Assert.True(w.Hero.GameObject.ActiveSelf);
        w.Game.Frame();
        Assert.False(w.Hero.GameObject.ActiveSelf);
        Assert.False(w.Canvas("GameOverCanvas").Enabled);
    }

    [Fact]
    public void DeathStopsTheHeroEndsAbilitiesAndSaves()
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        Live.State.Abilities.cloverActive = true;
        Live.State.Abilities.shoesActive = true;
        var save = Path.Combine(w.Game.DataDir, "playerInfo.dat");
        // With any earlier save gone, a file found later can only have been written because of
        // this death.
        File.Delete(save);
        w.Hero.TrapDie();
        Assert.True(w.Hero.playerDead);
        Assert.False(Live.State.Abilities.cloverActive || Live.State.Abilities.shoesActive || Live.State.Abilities.shieldActive);
        // Asked for where the death happens, written once the frame's updates are done.
        Assert.False(File.Exists(save));
        w.Game.Frame();
        Assert.True(File.Exists(save));
        // No direction was asked before this death, so the velocity is still zero after a frame. A
        // hero killed in the middle of a slide is set moving again on the next frame and carried
        // to the wall.
        Assert.Equal(Vector2.Zero, w.Hero.rb2d!.Velocity);
    }

    [Fact]
    public void ASecondHazardOnADeadHeroOnlySavesAgain()
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        w.Hero.TrapDie();
        w.Game.Frame();
        var save = Path.Combine(w.Game.DataDir, "playerInfo.dat");
        // Deleting the first death's save lets the last check prove that the second call wrote a
        // new one. Hearts stay at 2 and the ad count at 1, because both were already changed by
        // the first call.
        File.Delete(save);
        w.Hero.TrapDie();
        w.Game.Frame();
        Assert.Equal(2, Live.State.hearts);
        Assert.Equal(1, Live.State.Ads.adCount);
        Assert.True(File.Exists(save));
    }

    [Fact]
    public void DieOnASlidingHeroDoesNothing()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom, hearts: 3);
        w.Swipe(120, 0);
        w.Game.Frames(2);
        Assert.True(w.Hero.rb2d!.Velocity.Length() > 0);
        // Die is refused while the hero has speed, so the hearts stay at 3. The same call takes a
        // heart once the hero is still, which shows that the motion was what blocked it.
        w.Hero.Die();
        Assert.Equal(3, Live.State.hearts);
        w.UntilStill();
        w.Hero.Die();
        Assert.Equal(2, Live.State.hearts);
        // Unlike TrapDie, Die returns with the heart taken but playerDead still false.
        Assert.False(w.Hero.playerDead);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ShoesAndCloverDoNotSaveTheHeroFromATrap(bool shoes, bool clover)
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        Live.State.Abilities.shoesActive = shoes;
        Live.State.Abilities.cloverActive = clover;
        var collider = w.Host.FindWithTag("PlayerCollider")!;
        w.Swipe(120, 0);
        w.Game.Until(() => w.Hero.playerDead, 120);
        // Read in the very frame the death is seen. A dead hero is still carried on towards the
        // wall, so a few frames later X would be larger.
        Assert.InRange(w.HeroPosition.X, 3f, 4f);
        Assert.False(collider.ActiveSelf);
        Assert.Equal(2, Live.State.hearts);
        Assert.False(Live.State.Abilities.shoesActive || Live.State.Abilities.cloverActive);
    }

    [Fact]
    public void AShieldedHeroSlidesAcrossATrapAndLosesTheShieldTwoSecondsLater()
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        Live.State.Abilities.shieldActive = true;
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.False(w.Hero.playerDead);
        // Column 5 is past the trap in column 4, so the hero really crossed it and was not stopped
        // in front of it.
        Assert.Equal(new LevelCell(5, 1), w.HeroCell);
        Assert.True(Live.State.Abilities.shieldActive);
        w.Game.Seconds(2.1f);
        Assert.False(Live.State.Abilities.shieldActive);
        Assert.False(w.Hero.playerDead);
    }

    [Fact]
    public void AShieldedHeroStoppedOnATrapDiesAboutTwoSecondsLater()
    {
        // The wall stands right behind the trap in column 3, so the slide ends on the trap itself
        // and the hero is still touching it when the shield runs out.
        const string stopOnTrap = """
            name: Pit
            map:
            #####
            #S.T#
            #..E#
            #####
            """;
        using var w = new LevelWorld();
        w.Load(stopOnTrap, hearts: 3);
        Live.State.Abilities.shieldActive = true;
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.False(w.Hero.playerDead);
        // Counted from the moment the hero stops: alive at 1.8 s, dead by 2.2 s.
        w.Game.Seconds(1.8f);
        Assert.False(w.Hero.playerDead);
        w.Game.Seconds(0.4f);
        Assert.True(w.Hero.playerDead);
    }

    [Fact]
    public void ATrapLooksTheSameAtEveryMoment()
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        var trap = w.Host.FindObjectOfType<Trap>()!;
        var renderer = trap.GetComponent<SpriteRenderer>()!;
        var first = renderer.Sprite;
        for (int i = 0; i < 120; i++)
        {
            w.Game.Frame();
            Assert.Same(first, renderer.Sprite);
            Assert.Equal(Rgba.White, renderer.Color);
        }
        Assert.Null(trap.GetComponent<Animator>());
    }

    [Fact]
    public void RetryReloadsTheLevelAtOnceWithTimeRunning()
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        var first = w.Hero;
        // Time is frozen first, so the check for a scale of 1 proves that the retry sets time
        // running again.
        w.Host.Time.TimeScale = 0;
        first.Retry();
        w.Game.Frame();
        // The reload builds a new hero, so a reference kept from before it, such as first, no
        // longer stands for the one in play.
        Assert.NotSame(first, w.Hero);
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.Equal(new LevelCell(1, 1), w.HeroCell);
    }

    [Fact]
    public void A_death_in_a_trap_contact_is_saved_at_the_end_of_its_frame_not_inside_the_contact()
    {
        using var w = new LevelWorld();
        w.Load(TrapRoom, hearts: 3);
        var save = Path.Combine(w.Game.DataDir, "playerInfo.dat");
        File.Delete(save);
        var watch = w.Host.Create("Watch").AddComponent<SaveWatch>();
        watch.hero = w.Hero;
        watch.save = save;

        w.Swipe(120, 0);
        w.Game.Until(() => w.Hero.playerDead);

        // The frame updates of the death frame ran before the save; the frame then ended with it written.
        Assert.True(watch.sawDeath);
        // Until stops at the death, so a true sawDeath means the watch ran after the contact
        // within that same frame, and this flag tells that no file existed at that point.
        Assert.False(watch.fileInDeathFrame);
        // Reading the file without another frame in between would throw if the save had slipped
        // into the next one. The heart count of 2 shows that the death was already part of what
        // was written.
        Assert.Equal(2, SaveFileReader.Decode(File.ReadAllBytes(save), out _)!.hearts);
    }

    private sealed class SaveWatch : Behaviour
    {
        public PlayerSwipeController? hero;
        public string save = "";
        public bool sawDeath;
        public bool fileInDeathFrame;

        protected override void OnFrame()
        {
            // Only the first frame with a dead hero is recorded. Without the sawDeath test, a
            // later frame would overwrite the answer with true once the save is written; a hero
            // not yet set counts as alive.
            if (sawDeath || hero is not { playerDead: true })
                return;
            sawDeath = true;
            fileInDeathFrame = File.Exists(save);
        }
    }
}
