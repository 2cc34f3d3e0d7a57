/*
 * Writes absurd numbers into the preferences, as a hand edit could, and checks what the game makes
 * of them in play: gold, experience, levels, rooms, lives and volume. The values are set before
 * the scene or service that reads them is used. The last tests guard the rule itself, which lives
 * in PrefBounds: the number keys must be classified there once, and game sources must not read a
 * ranged key directly from the store.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>An edited preferences file cannot push a number the rules count on past what the game itself would store.</summary>
public class StoredNumberBoundsTests
{
    /// <summary>
    /// Reads the gold back from the file on disk, so the saved amount can be compared with the live
    /// one.
    /// </summary>
    private static float SavedGold(TestGame game) =>
        SaveFileReader.Decode(File.ReadAllBytes(game.Storage.InData(GameControl.SaveFileName)), out _)!.coin;

    /// <summary>
    /// The bonus is a percentage held between 0 and 15. Numbers that are not finite are not clamped
    /// to the nearer end: positive infinity reads as 0, while 1e30 reads as 15.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(1e30f, 15f)]
    [InlineData(-1e30f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(8f, 8f)]
    public void A_stored_gold_bonus_past_the_skins_own_keeps_a_won_rooms_gold_and_the_save_whole(float stored, float readsAs)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        game.Host.Prefs.SetFloat(PrefKeys.CurrentBonusGoldOnCharacter, stored);
        Live.State.coin = 500f;
        Live.State.hearts = 1;
        game.Host.Scenes.LoadScene(1);
        game.Frames(3);
        var coins = new List<Coin>();
        // Gathered before the moves, because the next scene is active by the time the taken coins
        // are counted.
        game.Host.FindObjectsOfType(coins);

        foreach (var key in (Key[])[Key.Right, Key.Down, Key.Left])
        {
            game.PressKey(key);
            game.Seconds(1f);
        }
        game.Host.FindObjectOfType<LevelManager>()!.Continue();
        game.Until(() => game.Host.Scenes.ActiveSceneIndex == 2, 20);
        game.Host.Quit();

        int taken = coins.Count(c => c.collected);
        Assert.True(taken > 0, "the way to the exit takes a coin");
        // Each coin is worth 1 plus the skin's bonus and the fresh boost, both in percent. A
        // stored 1e30 reads as 15, so two coins give 500 + 2 * (1.15 + FreshBoost / 100).
        float expected = 500f + taken * (1f + readsAs / 100f + GameControl.FreshBoost / 100f);
        Assert.Equal(expected, Live.State.coin, 3);
        // Unbounded, a NaN or a huge bonus would spoil the total and go into the save with it.
        Assert.Equal(Live.State.coin, SavedGold(game));
    }

    /// <summary>
    /// The award is 5, and the bonus is held between 0 and 15 percent: 50 and int.MaxValue both
    /// give 5 * 1.15 = 5.75, kept as 6 whole points. A negative bonus reads as 0 and takes nothing
    /// away from the award.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "Player gains5.75Experience", 6)]
    [InlineData(50, "Player gains5.75Experience", 6)]
    [InlineData(-1000, "Player gains5Experience", 5)]
    public void A_stored_experience_bonus_reads_within_the_skins_own(int stored, string line, int exp)
    {
        using var w = new Flow.FlowWorld();
        w.Host.Prefs.SetInt(PrefKeys.CurrentBonusExpOnCharacter, stored);
        w.Load(1);
        w.PickStar(1);
        w.ReachExit();
        w.Game.Seconds(0.6f);

        Assert.Equal(1, w.Host.Log.Count(line));
        Assert.Equal(exp, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));
    }

    /// <summary>
    /// Two awards of 5 are made where a level needs about 10. Stored experience of two billion may
    /// therefore earn one level, not one for each award. Negative experience gives no level, a
    /// level below 1 reads as 1, and the highest int stays where it is.
    /// </summary>
    [Theory]
    [InlineData(1, 2_000_000_000, 2)] // left as it was, each award rose a level and paid its skill points
    [InlineData(1, -50, 1)]
    [InlineData(int.MaxValue, 9, int.MaxValue)] // one level more used to wrap below zero
    [InlineData(-7, 0, 1)]
    public void Stored_experience_and_level_give_only_the_level_ups_the_awards_earn(int level, int exp, int levelAfter)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.PlayerLevel, level);
        game.Host.Prefs.SetInt(PrefKeys.CurrentExp, exp);
        XPSystem? xp = null;
        game.LoadScene(h => xp = h.Create("Xp").AddComponent(new XPSystem { maxLevel = 3, baseEXP = 10 }));
        game.Frame();

        xp!.Addexp(5);
        xp.Addexp(5);

        Assert.Equal(levelAfter, xp.playerlevel);
        // Both ends count: starting from 0, two awards of 5 can leave exactly 10 without a level
        // gained.
        Assert.InRange(xp.currentEXP, 0, 10);
    }

    /// <summary>
    /// A level below 1 must read as 1. Taken as it is, it would leave the first button locked too,
    /// and the player would have no room to enter.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_stored_level_reached_below_one_still_opens_the_first_room(int stored)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.LevelReached, stored);
        var buttons = new Button?[3];
        game.LoadScene(h =>
        {
            for (int i = 0; i < buttons.Length; i++)
                buttons[i] = h.Create("Level" + i).AddComponent<Button>();
            h.Create("Select").AddComponent(new LevelSelector { levelButtons = buttons });
        });
        game.Frame();

        Assert.Equal([true, false, false], buttons.Select(b => b!.Interactable));
    }

    /// <summary>
    /// The maximum is 8. A stored billion reads as 8 and the next loss leaves 7, where bounding
    /// only the displayed number would leave 999,999,999 behind it. A negative count reads as 0,
    /// and using a life at 0 keeps it there.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000, 8, 7)]
    [InlineData(9, 8, 7)]
    [InlineData(-4, 0, 0)]
    public void A_stored_lives_count_past_the_maximum_reads_as_full_and_runs_down(int stored, int lives, int afterOne)
    {
        using var world = new Lives.LivesWorld();
        world.Prefs.SetInt(LocalLivesService.CountKey, stored);

        Assert.Equal(lives, world.Service.Lives);
        world.Service.ConsumeLife();
        Assert.Equal(afterOne, world.Service.Lives);
    }

    /// <summary>
    /// Finite values are clamped to the nearer end, so 3 reads as 1 and -2 as 0. NaN reads as 1,
    /// full volume, unlike the gold bonus, where it reads as 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void A_stored_music_volume_reads_from_0_to_1(float stored, float volume)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetFloat(PrefKeys.MasterVolume, stored);

        Assert.Equal(volume, VolumeSettings.GetMasterVolume());
    }

    [Fact]
    public void The_reading_rule_keeps_an_absent_or_mistyped_key_at_its_default_and_a_value_in_range_as_it_is()
    {
        using var game = new TestGame();
        var prefs = game.Host.Prefs;
        // The key is absent here, so the caller's default comes back.
        Assert.Equal(4, PrefBounds.Int(prefs, PrefKeys.AdCountSpartan, 4));
        prefs.SetInt(PrefKeys.AdCountSpartan, 12);
        Assert.Equal(12, PrefBounds.Int(prefs, PrefKeys.AdCountSpartan, 4));
        // The store accepts a string under a float key; it is the bounded read that falls back to
        // the default.
        prefs.SetString(PrefKeys.MasterVolume, "loud");
        Assert.Equal(0.5f, PrefBounds.Float(prefs, PrefKeys.MasterVolume, 0.5f));
        prefs.SetInt("NoSuchNumber", 3);
        // A key without a range is an error in the calling code, so it throws even though an int
        // is stored under it.
        Assert.Throws<ArgumentException>(() => PrefBounds.Int(prefs, "NoSuchNumber", 0));
    }

    [Fact]
    public void Every_number_key_of_the_registry_has_a_range_or_is_read_only_by_comparison()
    {
        var classified = new List<string>();
        classified.AddRange(PrefBounds.Ints.Select(e => e.Key));
        classified.AddRange(PrefBounds.IntPrefixes.Select(e => e.Prefix));
        classified.AddRange(PrefBounds.Floats.Select(e => e.Key));
        classified.AddRange(PrefBounds.Flags);
        classified.AddRange(PrefBounds.CheckedWhereRead);
        classified.AddRange(PrefBounds.NeverRead);
        // A key in two lists would have two rules, and which one held would depend on the reader.
        Assert.Equal(classified.Count, classified.Distinct().Count());

        foreach (var (key, type) in PrefKeys.Fixed.Where(k => k.Type != PrefType.String))
            Assert.True(classified.Contains(key), $"{key} has no range");
        // Families of keys are listed by prefix and by hand, so a new prefix has to be added here
        // to be checked.
        foreach (var prefix in new[] { PrefKeys.SavedStarsLevelSelectPrefix, PrefKeys.LevelStarPrefix, PrefKeys.PaidStarPrefix, PrefKeys.PurchasedCharacterPrefix, PrefKeys.BestSwipesPrefix, PrefKeys.BestAllStarsPrefix, PrefKeys.BoxClaimedPrefix })
            Assert.True(classified.Contains(prefix), $"{prefix}... has no range");
        // An int range may belong to a key that PrefKeys does not know; the type is compared only
        // when it does. A float range must belong to a known float key.
        foreach (var (key, min, max) in PrefBounds.Ints)
            Assert.True(min <= max && (!PrefKeys.TryGetType(key, out var t) || t == PrefType.Int), key);
        foreach (var (key, min, max) in PrefBounds.Floats)
            Assert.True(min <= max && PrefKeys.TryGetType(key, out var t) && t == PrefType.Float, key);
    }

    [Fact]
    public void No_game_code_reads_a_ranged_key_around_its_range()
    {
        // Finds the constants of PrefKeys whose value has a range. Game code reads a family
        // through a method named like its constant without the ending, as LevelStar(5, 2) goes
        // with LevelStarPrefix, so the ending is cut off to match such calls.
        var names = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.GetRawConstantValue() is string value
                && (PrefBounds.Ints.Any(e => e.Key == value) || PrefBounds.Floats.Any(e => e.Key == value) || PrefBounds.IntPrefixes.Any(e => e.Prefix == value)))
            .Select(f => f.Name.EndsWith("Prefix", StringComparison.Ordinal) ? f.Name[..^"Prefix".Length] : f.Name)
            .ToList();
        // Shows that the search finds constants at all, since the result below says nothing if the
        // names are wrong.
        Assert.Contains("CurrentBonusGoldOnCharacter", names);
        // Matches a direct read such as .GetFloat(PrefKeys.MasterVolume, but not
        // PrefBounds.Float(prefs, ...). The word boundary keeps a short name from matching the
        // start of a longer one. A key passed as plain text or through a variable is not seen.
        var raw = new Regex(@"\.Get(Int|Float)\(\s*PrefKeys\.(" + string.Join("|", names) + @")\b");

        var found = RepoFiles.Sources("src/Game")
            .Where(f => raw.IsMatch(RepoFiles.Read(f)))
            .ToList();
        Assert.Empty(found);
    }
}
