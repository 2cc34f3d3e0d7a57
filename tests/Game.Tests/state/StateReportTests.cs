/*
 * Checks the two JSON reports of StateReport, the game state and the stored preferences, and the
 * command that sets one preference from text. The state is filled from a save fixture or directly
 * through Live.State, and the preferences through the test host's store. Reports are compared as
 * exact text where the layout matters and parsed back where only the values do. SetPref answers
 * null when it stored the value and otherwise a reason, in which case the store must stay
 * untouched.
 */
using System.Reflection;
using System.Text.Json;

namespace Slipvault.Game.Tests;

public class StateReportTests
{
    [Fact]
    public void State_shows_the_values_of_a_save_file_placed_by_hand()
    {
        using var game = new TestGame(firstStartAnswered: false);
        // Only the gold is patched into the fixture; the other expected numbers come from its own
        // bytes. As a float 0.1 is not exact, so the report must print the shortest text that
        // reads back, not the digits of a widened double.
        File.WriteAllBytes(Path.Combine(game.DataDir, "playerInfo.dat"), SaveFixture.Bytes().WithFloat(SaveFixture.CoinAt, 0.1f));
        game.LoadScene(h => h.Create("GameControl").AddComponent<GameControl>());

        Assert.Equal(
            "{\"control\": true, \"coin\": 0.1, \"totalStars\": 7, \"noAds\": false, \"x2experience\": true, \"x3gold\": false, " +
            "\"totalHearts\": 3, \"goldBoost\": 11, \"expBoost\": 12, \"skillPoints\": 6, \"totalShoes\": 1, \"totalHammers\": 2, " +
            "\"totalShields\": 3, \"totalClovers\": 4, \"totalGifts\": 5, \"hearts\": 2}",
            StateReport.StateJson(Live.State));
    }

    /// <summary>
    /// The expected keys are taken from GameState by reflection, so a value field added before
    /// GameIsPaused must also appear in the report, in the same place. The fields from GameIsPaused
    /// on are not expected there.
    /// </summary>
    [Fact]
    public void State_keys_are_the_game_state_fields_in_order_and_floats_read_back_exactly()
    {
        using var game = new TestGame(firstStartAnswered: false);
        Live.State.coin = 1234.567f;
        Live.State.goldBoost = 1e-7f;
        Live.State.expBoost = float.NaN;

        using var doc = JsonDocument.Parse(StateReport.StateJson(Live.State));

        var fields = typeof(GameState).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType.IsValueType).Select(f => f.Name)
            .TakeWhile(n => n != nameof(GameState.GameIsPaused)).Prepend("control");
        Assert.Equal(fields, doc.RootElement.EnumerateObject().Select(p => p.Name));
        // No GameControl has been loaded in this test, so there is no control to report.
        Assert.Equal(JsonValueKind.False, doc.RootElement.GetProperty("control").ValueKind);
        Assert.Equal(1234.567f, doc.RootElement.GetProperty("coin").GetSingle());
        Assert.Equal(1e-7f, doc.RootElement.GetProperty("goldBoost").GetSingle());
        // JSON has no number for NaN, so it must come out as a string for the document to parse at
        // all.
        Assert.Equal("NaN", doc.RootElement.GetProperty("expBoost").GetString());
    }

    [Fact]
    public void Prefs_lists_every_stored_preference_by_key_with_its_type()
    {
        using var game = new TestGame(firstStartAnswered: false);
        var prefs = game.Host.Prefs;
        prefs.SetInt(PrefKeys.LevelReached, 4);
        prefs.SetFloat(PrefKeys.MasterVolume, 0.3f);
        // Holds what an escaper can get wrong: quotes, a backslash, named and unnamed control
        // characters, an accented letter and a character outside the basic plane, which takes two
        // UTF-16 units.
        prefs.SetString(PrefKeys.PlayerName, "Q \"the\" \\ \n\t\u0001 é 🗝");
        prefs.SetInt(PrefKeys.LevelStar(5, 2), 1);

        var json = StateReport.PrefsJson(prefs);

        // The newline inside the player name must be escaped, which keeps the report on one line.
        Assert.DoesNotContain('\n', json);
        Assert.StartsWith("{\"Level52\": {\"type\": \"int\", \"value\": 1}, ", json);
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // The order is ordinal, not alphabetical by language: capitals come before small letters,
        // so PlayerName precedes levelReached. It also differs from the order in which the keys
        // were set.
        Assert.Equal(["Level52", "PlayerName", "levelReached", "master_volume"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("int", root.GetProperty("levelReached").GetProperty("type").GetString());
        Assert.Equal(4, root.GetProperty("levelReached").GetProperty("value").GetInt32());
        Assert.Equal("float", root.GetProperty("master_volume").GetProperty("type").GetString());
        Assert.Equal(0.3f, root.GetProperty("master_volume").GetProperty("value").GetSingle());
        Assert.Equal("string", root.GetProperty("PlayerName").GetProperty("type").GetString());
        Assert.Equal("Q \"the\" \\ \n\t\u0001 é 🗝", root.GetProperty("PlayerName").GetProperty("value").GetString());
    }

    /// <summary>
    /// A null error means the value is stored. Numbers must parse whole and in the invariant
    /// culture: 1.5 is no int, 99999999999 is beyond the int range and 0,5 has a comma. A known key
    /// also fixes its type, even one known by its prefix: Level31 takes an int, so a float is
    /// refused although 1 would parse.
    /// </summary>
    [Theory]
    [InlineData("Tutorial", "int", "1", null)]
    [InlineData("Tutorial", "int", "-7", null)]
    [InlineData("master_volume", "float", "0.25", null)]
    [InlineData("PlayerName", "string", "Ana Lee", null)]
    [InlineData("lives.next", "string", "", null)]
    [InlineData("Tutorial", "int", "x", "bad int value 'x'")]
    [InlineData("Tutorial", "int", "1.5", "bad int value '1.5'")]
    [InlineData("Tutorial", "int", "99999999999", "bad int value '99999999999'")]
    [InlineData("master_volume", "float", "NaN", "bad float value 'NaN'")]
    [InlineData("master_volume", "float", "0,5", "bad float value '0,5'")]
    [InlineData("Tutorial", "bool", "1", "unknown type 'bool' (int, float or string)")]
    [InlineData("", "int", "1", "empty key")]
    [InlineData("Tutorial", "string", "1", "key 'Tutorial' holds int values, not string")]
    [InlineData("Level31", "float", "1", "key 'Level31' holds int values, not float")]
    public void Pref_stores_one_value_or_says_why_not(string key, string type, string value, string? error)
    {
        using var game = new TestGame(firstStartAnswered: false);
        var prefs = game.Host.Prefs;

        Assert.Equal(error, StateReport.SetPref(prefs, key, type, value));

        if (error != null)
        {
            // A refused value must not leave a key behind, not even one with a default value.
            Assert.Empty(prefs.Keys);
            return;
        }
        // The fallbacks match no accepted row, so a key that was never stored, or was stored under
        // another type, cannot pass as the expected text.
        var stored = type switch
        {
            "int" => prefs.GetInt(key, int.MinValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => prefs.GetFloat(key, float.NaN).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => prefs.GetString(key, "<absent>"),
        };
        Assert.Equal(value, stored);
    }
}
