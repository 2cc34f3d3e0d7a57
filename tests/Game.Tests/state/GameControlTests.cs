/*
 * Tests how GameControl carries the game state between memory and playerInfo.dat: on the first
 * start, on load, save and quit, and when a file is bad or cannot be written. Most tests put bytes
 * from SaveFixture on disk, load a scene that holds a GameControl and then read Live.State. That
 * order matters, because the holder loads the file as its scene comes up. State and files belong
 * to a TestGame made anew in each test, and Restart puts a second host on the same data folder.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

public class GameControlTests
{
    /// <summary>
    /// Matched as the start of a log line, so whatever follows it there is not checked.
    /// </summary>
    private const string LoadError = "Save file playerInfo.dat cannot be decoded";

    private static string SavePath(TestGame game) => Path.Combine(game.DataDir, "playerInfo.dat");

    private static string DamagedPath(TestGame game) => Path.Combine(game.DataDir, "playerInfo.dat.damaged");

    /// <summary>The first scene, carrying the state holder as the scene set-up places it.</summary>
    private static void LoadHolderScene(TestGame game) =>
        game.LoadScene(h => h.Create("GameControl").AddComponent<GameControl>(), "Holder", 901);

    /// <summary>
    /// Plays the next start of the app: the statics are reset before the new host is made, so what
    /// the caller then finds in the state can have come from the data folder alone. One frame runs
    /// after the scene is asked for, before the host is handed back.
    /// </summary>
    private static GameHost Restart(TestGame game)
    {
        GameStatics.ResetForTests();
        var host = new GameHost(new HeadlessBackend(), new Storage(game.DataDir));
        GameSetup.Install(host);
        host.Scenes.RegisterOrReplace(new SceneDefinition(901, "Holder", h => h.Create("GameControl").AddComponent<GameControl>()));
        host.Scenes.LoadScene(901);
        host.RunFrame();
        return host;
    }

    private static int HolderCount(TestGame game)
    {
        var found = new List<GameControl>();
        game.Host.FindObjectsOfType(found);
        return found.Count;
    }

    [Fact]
    public void First_start_without_a_file_keeps_the_initial_state_and_reports_nothing()
    {
        using var game = new TestGame();

        LoadHolderScene(game);

        Assert.NotNull(Live.State.Kept.control);
        Assert.Equal(1, Live.State.totalHearts);
        Assert.Equal(0, Live.State.hearts);
        Assert.Equal(0f, Live.State.coin);
        Assert.Equal(10f, Live.State.goldBoost);
        Assert.Equal(10f, Live.State.expBoost);
        Assert.False(Live.State.noAds);
        Assert.Empty(game.Host.Log.Lines);
        // Starting up does not write a file; one appears with the first save.
        Assert.False(File.Exists(SavePath(game)));
    }

    /// <summary>
    /// The first three numbers are stored and the last three expected. Exactly zero is filled in,
    /// with 2 hearts or a boost of 10, while negative values stay: -4 hearts remain -4. The 2
    /// differs from the single heart of a start without a file. The last row shows that the boosts
    /// are treated separately.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 2, 10f, 10f)]
    [InlineData(1, 0.5f, 0.25f, 1, 0.5f, 0.25f)]
    [InlineData(-4, -1f, 30f, -4, -1f, 30f)]
    [InlineData(5, 0f, -0.5f, 5, 10f, -0.5f)]
    public void Loading_fills_in_zero_hearts_and_boosts_and_keeps_everything_else(
        int storedHearts, float storedGold, float storedExp, int hearts, float gold, float exp)
    {
        using var game = new TestGame();
        File.WriteAllBytes(SavePath(game), SaveFixture.Bytes()
            .WithInt(SaveFixture.TotalHeartsAt, storedHearts)
            .WithFloat(SaveFixture.GoldBoostAt, storedGold)
            .WithFloat(SaveFixture.ExpBoostAt, storedExp));

        LoadHolderScene(game);

        Assert.Equal(hearts, Live.State.totalHearts);
        Assert.Equal(gold, Live.State.goldBoost);
        Assert.Equal(exp, Live.State.expBoost);
        // These come from the fixture's untouched bytes and show that the filling in does not
        // spill over to other members.
        Assert.Equal(12.5f, Live.State.coin);
        Assert.Equal(7, Live.State.totalStars);
        Assert.True(Live.State.x2experience);
        Assert.Equal(2, Live.State.hearts);
    }

    [Fact]
    public void Quitting_saves_and_the_next_start_reads_back_the_same_state_but_never_noAds()
    {
        using var game = new TestGame();
        LoadHolderScene(game);
        var played = new PlayerData
        {
            coin = 1234.567f,
            totalStars = 41,
            totalShoes = 3,
            totalHammers = 1,
            totalShields = 2,
            totalClovers = 9,
            totalGifts = 4,
            totalHearts = 6,
            skillPoints = 11,
            goldBoost = 21.435f,
            expBoost = 13.31f,
            x2experience = true,
            x3gold = true,
            hearts = 5,
        };
        SaveFixture.SetCurrent(played);
        // Set to true so that the false after the restart shows the file does not carry it.
        Live.State.noAds = true;

        // No call to Save here: quitting has to write the file by itself.
        game.Host.Quit();

        var file = File.ReadAllBytes(SavePath(game));
        // The length does not depend on the values, since ints and floats take four bytes and
        // booleans one. In the layout NrbfSample.Build writes, the first 93 bytes are a 17-byte
        // header and a 76-byte library record (1 + 4 + 1 + 70), which hold no game values and so
        // must equal the fixture's.
        Assert.Equal(343, file.Length);
        Assert.Equal(SaveFixture.Bytes()[..93], file[..93]);

        // The app starts again: a new host on the same data folder, statics back to their start.
        var again = Restart(game);

        Assert.Same(again, GameServices.Host);
        Assert.NotNull(Live.State.Kept.control);
        Assert.Equal(SaveFixture.Describe(played), SaveFixture.Describe(SaveFixture.Current()));
        Assert.False(Live.State.noAds);
    }

    [Fact]
    public void Initial_state_saved_and_loaded_again_is_unchanged()
    {
        using var game = new TestGame();
        LoadHolderScene(game);
        var initial = SaveFixture.Describe(SaveFixture.Current());

        Live.State.Kept.control!.Save();
        // Changes memory after the save, so a Load that did nothing would leave 50 and fail the
        // comparison.
        Live.State.coin = 50;
        Live.State.Kept.control.Load();

        Assert.Equal(initial, SaveFixture.Describe(SaveFixture.Current()));
        Assert.Equal(343, new FileInfo(SavePath(game)).Length);
    }

    [Fact]
    public void A_second_holder_destroys_itself_and_nothing_is_reloaded()
    {
        using var game = new TestGame();
        File.WriteAllBytes(SavePath(game), SaveFixture.Bytes());
        LoadHolderScene(game);
        var first = Live.State.Kept.control;
        Assert.True(first!.GameObject.KeptAcrossLoads);

        // Memory and file are made to disagree. A reload by the second holder would show as 1 coin
        // and 8 hearts, and a save by it would change the file, which the last assertion compares.
        // Zero hearts in play also must not be filled in.
        Live.State.coin = 99.5f;
        Live.State.hearts = 0;
        var otherFile = SaveFixture.Bytes().WithFloat(SaveFixture.CoinAt, 1f).WithInt(SaveFixture.HeartsAt, 8);
        File.WriteAllBytes(SavePath(game), otherFile);
        game.Host.Scenes.LoadScene(901);
        game.Frames(2);

        Assert.Same(first, Live.State.Kept.control);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(1, HolderCount(game));
        Assert.Equal(99.5f, Live.State.coin);
        Assert.Equal(0, Live.State.hearts);
        Assert.Equal(otherFile, File.ReadAllBytes(SavePath(game)));
    }

    /// <summary>
    /// Names that SaveFileFormatTests.RejectedBytes turns into bytes; a new entry needs a case
    /// there too.
    /// </summary>
    public static TheoryData<string> BadFiles => new() { "cut short", "another class", "a trailing byte", "a missing member", "plain text", "empty" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_changes_nothing_is_logged_and_is_kept_aside_by_the_next_save(string what)
    {
        using var game = new TestGame();
        var bad = SaveFileFormatTests.RejectedBytes(what);
        File.WriteAllBytes(SavePath(game), bad);
        // Set before the load, to values other than a fresh start's 0 and 1, so a load that reset
        // the state would be noticed.
        Live.State.coin = 3.25f;
        Live.State.totalHearts = 4;

        LoadHolderScene(game);

        Assert.NotNull(Live.State.Kept.control);
        Assert.Equal(3.25f, Live.State.coin);
        Assert.Equal(4, Live.State.totalHearts);
        Assert.Equal(10f, Live.State.goldBoost);
        Assert.Equal(1, game.Host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Line.StartsWith(LoadError, StringComparison.Ordinal)));
        // Loading leaves the bad file where it is; the copy to the .damaged name is made by the
        // save that replaces it.
        Assert.Equal(bad, File.ReadAllBytes(SavePath(game)));

        Live.State.Kept.control!.Save();

        Assert.Equal(bad, File.ReadAllBytes(DamagedPath(game)));
        Assert.Equal(SaveFixture.Describe(SaveFixture.Current()), SaveFixture.Describe(SaveFileReader.Decode(File.ReadAllBytes(SavePath(game)), out _)!));

        // Kept once: a later save does not copy the good file over it.
        File.Delete(DamagedPath(game));
        // By now playerInfo.dat holds a good save, so a .damaged file appearing again would mean
        // good data was set aside.
        Live.State.Kept.control.Save();
        Assert.False(File.Exists(DamagedPath(game)));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_the_state_stays()
    {
        using var game = new TestGame();
        LoadHolderScene(game);
        // A directory under the save file's own name makes the write fail on any platform.
        Directory.CreateDirectory(SavePath(game));
        Live.State.coin = 7.75f;

        Live.State.Kept.control!.Save();

        Assert.Equal(7.75f, Live.State.coin);
        Assert.True(game.Logged("Save file playerInfo.dat could not be written"));
    }

    [Fact]
    public void After_a_failed_save_a_load_keeps_the_newer_state_in_memory_until_a_save_succeeds()
    {
        using var game = new TestGame();
        File.WriteAllBytes(SavePath(game), SaveFixture.Bytes());
        LoadHolderScene(game);
        Assert.Equal(12.5f, Live.State.coin);

        // The save's temporary file cannot be made, so the old file stays on disk.
        var temp = Path.Combine(game.DataDir, ".playerInfo.dat.tmp");
        Directory.CreateDirectory(temp);
        Live.State.coin += 250f;
        Live.State.Kept.control!.Save();
        // The disk still holds 12.5 while memory holds 12.5 + 250 = 262.5. A plain load here would
        // take the player's 250 away.
        Live.State.Kept.control.Load();

        Assert.True(game.Logged("Save file playerInfo.dat could not be written"));
        Assert.True(game.Logged("Save file playerInfo.dat is older than the game state after a failed save"));
        Assert.Equal(SaveFixture.Bytes(), File.ReadAllBytes(SavePath(game)));
        Assert.Equal(262.5f, Live.State.coin);

        Directory.Delete(temp);
        Live.State.Kept.control.Save();
        // After a save that worked, loading must read the file again: the 1 is overwritten by the
        // stored 262.5.
        Live.State.coin = 1f;
        Live.State.Kept.control.Load();

        Assert.Equal(262.5f, Live.State.coin);
        Assert.Equal(262.5f, SaveFileReader.Decode(File.ReadAllBytes(SavePath(game)), out _)!.coin);
    }
}
