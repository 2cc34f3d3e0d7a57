/*
 * Checks how preferences are named, typed, defaulted and range-checked. The tests that need a
 * running game build a TestGame, act on it, and then look in its preference store and log; the key
 * tests call PrefKeys directly. PrefKeys.Fixed supplies the keys with set names, while keys that
 * carry numbers come from its methods, so the collision test has to gather both.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

public class PreferenceTests
{
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(0.0f, true)]
    [InlineData(0.35f, true)]
    [InlineData(1.01f, false)]
    [InlineData(-0.01f, false)]
    [InlineData(float.NaN, false)]
    public void Master_volume_is_stored_only_from_0_to_1(float volume, bool stored)
    {
        using var game = new TestGame(firstStartAnswered: false);
        // A start value that none of the rows uses, so a refused volume shows by 0.5 still being
        // there. It must itself be accepted without an error, because the log count below covers
        // this call too.
        VolumeSettings.SetMasterVolume(0.5f);

        VolumeSettings.SetMasterVolume(volume);

        Assert.Equal(stored ? volume : 0.5f, VolumeSettings.GetMasterVolume());
        Assert.Equal(stored ? 0 : 1, game.Host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Line == "Master volume out of range"));
        // The fallback of -1 lies outside the accepted range, so a missing key can't pass for a
        // stored volume.
        Assert.Equal(VolumeSettings.GetMasterVolume(), game.Host.Prefs.GetFloat(PrefKeys.MasterVolume, -1f));
    }

    [Fact]
    public void A_fresh_install_reads_every_key_as_its_default()
    {
        using var game = new TestGame(firstStartAnswered: false);
        game.Frame();

        // The frame above gives start-up code the chance to write. With no key present after it,
        // the values read below can come from nowhere but the defaults.
        foreach (var (key, _) in PrefKeys.Fixed)
            Assert.False(game.Host.Prefs.HasKey(key), key);
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.LevelReached, PrefKeys.LevelReachedDefault));
        Assert.Equal(1f, VolumeSettings.GetMasterVolume());
        Assert.Equal("0", game.Host.Prefs.GetString(PrefKeys.AdChestLastChestOpen, PrefKeys.TickCountDefault));
        Assert.Equal("{}", StateReport.PrefsJson(game.Host.Prefs));
    }

    [Fact]
    public void Keys_of_the_registry_are_spelled_as_stored_and_never_collide()
    {
        Assert.Equal("Level12", PrefKeys.LevelStar(1, 2));
        // The two numbers are joined without a separator: 12 and 0 give Level120. That stays
        // unambiguous while the second number is a single digit; 1 and 20 would give Level120 as
        // well.
        Assert.Equal(["Level120", "Level121", "Level122"], Enumerable.Range(0, 3).Select(n => PrefKeys.LevelStar(12, n)));
        Assert.Equal("Level52", PrefKeys.LevelStar(5, 2));
        Assert.Equal("SavedStarsLevelSelect7", PrefKeys.SavedStarsLevelSelect(7));
        Assert.Equal("PurchasedCharacter3", PrefKeys.PurchasedCharacter(3));
        Assert.Equal("BestSwipes7", PrefKeys.BestSwipes(7));
        Assert.Equal("BestAllStars7", PrefKeys.BestAllStars(7));

        // Add returns false for a key already present, so one set shared by all the kinds catches
        // clashes between kinds as well as within one.
        var all = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, _) in PrefKeys.Fixed)
            Assert.True(all.Add(key), key);
        for (int b = 0; b < 500; b++)
        {
            Assert.True(all.Add(PrefKeys.SavedStarsLevelSelect(b)));
            Assert.True(all.Add(PrefKeys.BestSwipes(b)));
            Assert.True(all.Add(PrefKeys.BestAllStars(b)));
            for (int n = 0; n < 3; n++)
            {
                Assert.True(all.Add(PrefKeys.LevelStar(b, n)), PrefKeys.LevelStar(b, n));
                Assert.True(all.Add(PrefKeys.PaidStar(b, n)), PrefKeys.PaidStar(b, n));
            }
        }
        for (int i = 0; i < 20; i++)
            Assert.True(all.Add(PrefKeys.PurchasedCharacter(i)));
    }

    [Theory]
    [InlineData("levelReached", true, PrefType.Int)]
    [InlineData("master_volume", true, PrefType.Float)]
    [InlineData("PlayerName", true, PrefType.String)]
    [InlineData("Level120", true, PrefType.Int)]
    [InlineData("SavedStarsLevelSelect3", true, PrefType.Int)]
    [InlineData("PurchasedCharacter4", true, PrefType.Int)]
    [InlineData("BestSwipes12", true, PrefType.Int)]
    [InlineData("BestAllStars12", true, PrefType.Int)]
    [InlineData("BestAllStars", false, PrefType.Int)]
    [InlineData("PaidStar120", true, PrefType.Int)]
    [InlineData("PaidPlayerLevel", true, PrefType.Int)]
    [InlineData("PaidStar1", false, PrefType.Int)]
    [InlineData("BestSwipes", false, PrefType.Int)]
    [InlineData("Level", false, PrefType.Int)]
    [InlineData("Level1x", false, PrefType.Int)]
    [InlineData("lives.count", false, PrefType.Int)]
    public void The_registry_knows_the_type_of_every_key_the_game_uses(string key, bool known, PrefType type)
    {
        // A numbered key needs its digits and nothing after them: BestSwipes and Level1x are
        // unknown, and so is PaidStar1, with one digit where PaidStar120 carries two numbers. The
        // type given in the unknown rows is not compared.
        Assert.Equal(known, PrefKeys.TryGetType(key, out var found));
        if (known)
            Assert.Equal(type, found);
    }
}
