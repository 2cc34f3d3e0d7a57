using System.Globalization;
using System.Text;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// What the script commands show and set: the game state and the stored preferences as one-line JSON,
/// and one preference stored from a script.
/// </summary>
public static class StateReport
{
    /// <summary>The 16 game-state fields in declaration order; <c>control</c> tells whether a holder is registered.</summary>
    public static string StateJson()
    {
        var sb = new StringBuilder(384);
        sb.Append('{');
        Field(sb, "control", GameControl.control != null);
        Field(sb, "coin", GameControl.coin);
        Field(sb, "totalStars", GameControl.totalStars);
        Field(sb, "noAds", GameControl.noAds);
        Field(sb, "x2experience", GameControl.x2experience);
        Field(sb, "x3gold", GameControl.x3gold);
        Field(sb, "totalHearts", GameControl.totalHearts);
        Field(sb, "goldBoost", GameControl.goldBoost);
        Field(sb, "expBoost", GameControl.expBoost);
        Field(sb, "skillPoints", GameControl.skillPoints);
        Field(sb, "totalShoes", GameControl.totalShoes);
        Field(sb, "totalHammers", GameControl.totalHammers);
        Field(sb, "totalShields", GameControl.totalShields);
        Field(sb, "totalClovers", GameControl.totalClovers);
        Field(sb, "totalGifts", GameControl.totalGifts);
        Field(sb, "hearts", GameControl.hearts);
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>Every stored preference, ordered by key: <c>{"KEY": {"type": "int", "value": 1}, ...}</c>.</summary>
    public static string PrefsJson(PreferenceStore prefs)
    {
        var keys = new List<string>(prefs.Keys);
        keys.Sort(StringComparer.Ordinal);
        var sb = new StringBuilder();
        sb.Append('{');
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (i > 0)
                sb.Append(", ");
            AppendString(sb, key);
            sb.Append(": {\"type\": ");
            switch (prefs.TypeOf(key))
            {
                case 'i':
                    sb.Append("\"int\", \"value\": ").Append(prefs.GetInt(key).ToString(CultureInfo.InvariantCulture));
                    break;
                case 'f':
                    sb.Append("\"float\", \"value\": ");
                    AppendFloat(sb, prefs.GetFloat(key));
                    break;
                default:
                    sb.Append("\"string\", \"value\": ");
                    AppendString(sb, prefs.GetString(key));
                    break;
            }
            sb.Append('}');
        }
        sb.Append('}');
        return sb.ToString();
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

    private static void Name(StringBuilder sb, string name)
    {
        if (sb.Length > 1)
            sb.Append(", ");
        sb.Append('"').Append(name).Append("\": ");
    }

    private static void Field(StringBuilder sb, string name, bool value)
    {
        Name(sb, name);
        sb.Append(value ? "true" : "false");
    }

    private static void Field(StringBuilder sb, string name, int value)
    {
        Name(sb, name);
        sb.Append(value.ToString(CultureInfo.InvariantCulture));
    }

    private static void Field(StringBuilder sb, string name, float value)
    {
        Name(sb, name);
        AppendFloat(sb, value);
    }

    /// <summary>Shortest text that reads back as the same float; JSON has no NaN or infinity, so those go as strings.</summary>
    private static void AppendFloat(StringBuilder sb, float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (float.IsFinite(value))
            sb.Append(text);
        else
            sb.Append('"').Append(text).Append('"');
    }

    private static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    if (c < 0x20 || c == 0x7F || IsLoneSurrogate(s, i))
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    private static bool IsLoneSurrogate(string s, int i)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c))
            return i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1]);
        if (char.IsLowSurrogate(c))
            return i == 0 || !char.IsHighSurrogate(s[i - 1]);
        return false;
    }
}
