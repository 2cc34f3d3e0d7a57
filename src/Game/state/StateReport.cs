using System.Globalization;
using System.Text.Json;
using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>
/// What the script commands show and set: the game state and the stored preferences as one-line JSON,
/// and one preference stored from a script.
/// </summary>
public static class StateReport
{
    /// <summary>The 16 game-state fields in declaration order; <c>control</c> tells whether a holder is registered.</summary>
    public static string StateJson(GameState state)
    {
        using var line = new JsonLine();
        line.Writer.WriteStartObject();
        WriteState(line.Writer, state);
        line.Writer.WriteEndObject();
        return line.ToString();
    }

    /// <summary>The game-state fields into an open object, for lines that add their own after them.</summary>
    public static void WriteState(Utf8JsonWriter w, GameState state)
    {
        w.WriteBoolean("control", state.Kept.control != null);
        JsonLine.Float(w, "coin", state.coin);
        w.WriteNumber("totalStars", state.totalStars);
        w.WriteBoolean("noAds", state.noAds);
        w.WriteBoolean("x2experience", state.x2experience);
        w.WriteBoolean("x3gold", state.x3gold);
        w.WriteNumber("totalHearts", state.totalHearts);
        JsonLine.Float(w, "goldBoost", state.goldBoost);
        JsonLine.Float(w, "expBoost", state.expBoost);
        w.WriteNumber("skillPoints", state.skillPoints);
        w.WriteNumber("totalShoes", state.totalShoes);
        w.WriteNumber("totalHammers", state.totalHammers);
        w.WriteNumber("totalShields", state.totalShields);
        w.WriteNumber("totalClovers", state.totalClovers);
        w.WriteNumber("totalGifts", state.totalGifts);
        w.WriteNumber("hearts", state.hearts);
    }

    /// <summary>Every stored preference, ordered by key: <c>{"KEY": {"type": "int", "value": 1}, ...}</c>.</summary>
    public static string PrefsJson(PreferenceStore prefs)
    {
        var keys = new List<string>(prefs.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var line = new JsonLine();
        var w = line.Writer;
        w.WriteStartObject();
        foreach (var key in keys)
        {
            w.WriteStartObject(key);
            switch (prefs.TypeOf(key))
            {
                case 'i':
                    w.WriteString("type", "int");
                    w.WriteNumber("value", prefs.GetInt(key));
                    break;
                case 'f':
                    w.WriteString("type", "float");
                    JsonLine.Float(w, "value", prefs.GetFloat(key));
                    break;
                default:
                    w.WriteString("type", "string");
                    w.WriteString("value", prefs.GetString(key));
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        return line.ToString();
    }

    /// <summary>Stores one preference given as text; null when stored, otherwise why it was refused.</summary>
    public static string? SetPref(PreferenceStore prefs, string key, string type, string value)
    {
        if (key.Length == 0)
            return "empty key";
        PrefType wanted;
        switch (type)
        {
            case "int":
                wanted = PrefType.Int;
                break;
            case "float":
                wanted = PrefType.Float;
                break;
            case "string":
                wanted = PrefType.String;
                break;
            default:
                return $"unknown type '{type}' (int, float or string)";
        }
        // The game reads each key with one type only; a value of another type would never be seen.
        if (PrefKeys.TryGetType(key, out var known) && known != wanted)
            return $"key '{key}' holds {TypeWord(known)} values, not {type}";
        switch (wanted)
        {
            case PrefType.Int:
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                    return $"bad int value '{value}'";
                prefs.SetInt(key, i);
                return null;
            case PrefType.Float:
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
                    return $"bad float value '{value}'";
                prefs.SetFloat(key, f);
                return null;
            default:
                prefs.SetString(key, value);
                return null;
        }
    }

    private static string TypeWord(PrefType t) => t switch { PrefType.Int => "int", PrefType.Float => "float", _ => "string" };
}
