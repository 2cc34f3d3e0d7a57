using System.Text;
using Slipvault.Engine;

namespace Slipvault.Game.Controls;

/// <summary>
/// The bindings in the preferences, one string: "SlideLeft=Left,A,DpadLeft;SlideRight=..." with "-" for an empty
/// slot. The file is the player's to edit, so a value that does not read back whole (an unknown name, a key
/// twice, a menu key) is not half used: the defaults take over and the log says why. An action missing from the
/// value keeps its default, so a value written before an action existed still reads.
/// </summary>
internal static class StoredBindings
{
    /// <summary>Longer than any table the game writes; a longer value is not read at all.</summary>
    public const int MaxLength = 2048;

    public static void Load(PreferenceStore prefs, Log log, ControlBindings into)
    {
        if (!prefs.HasKey(PrefKeys.ControlBindings))
        {
            into.ResetToDefaults();
            return;
        }
        var table = new Binding[ControlActions.Count];
        string? problem = TryParse(prefs.GetString(PrefKeys.ControlBindings, ""), table);
        if (problem == null)
        {
            into.CopyFrom(table);
            return;
        }
        log.Warning("The stored controls are damaged (" + Printable.Escape(problem) + "): using the default keys");
        into.ResetToDefaults();
    }

    public static void Save(PreferenceStore prefs, ControlBindings bindings)
    {
        prefs.SetString(PrefKeys.ControlBindings, Format(bindings.Table));
        prefs.Flush();
    }

    public static string Format(ReadOnlySpan<Binding> table)
    {
        var text = new StringBuilder();
        for (int i = 0; i < table.Length; i++)
        {
            if (i > 0)
                text.Append(';');
            var b = table[i];
            text.Append((GameAction)i).Append('=').Append(KeyText(b.Main)).Append(',').Append(KeyText(b.Second)).Append(',')
                .Append(b.Pad is GamepadButton pad ? pad.ToString() : Empty);
        }
        return text.ToString();
    }

    /// <summary>Fills <paramref name="table"/> from the stored text; the reason it cannot, or null.</summary>
    public static string? TryParse(string text, Binding[] table)
    {
        if (text.Length > MaxLength)
            return "longer than " + MaxLength + " characters";
        for (int i = 0; i < table.Length; i++)
            table[i] = ControlActions.All[i].Default;
        var seen = new bool[table.Length];
        foreach (var entry in text.Split(';'))
        {
            int eq = entry.IndexOf('=');
            if (eq < 0 || !TryName(entry[..eq], out GameAction action))
                return "\"" + entry + "\" names no action";
            if (seen[(int)action])
                return action + " is given twice";
            seen[(int)action] = true;
            var parts = entry[(eq + 1)..].Split(',');
            if (parts.Length != 3)
                return action + " does not have two keys and a button";
            if (!TryKey(parts[0], out var main) || !TryKey(parts[1], out var second))
                return action + " has a key the game does not know";
            GamepadButton? pad = null;
            if (parts[2] != Empty)
            {
                if (!TryName(parts[2], out GamepadButton p))
                    return action + " has a button the game does not know";
                pad = p;
            }
            table[(int)action] = new Binding(main, second, pad);
        }
        return Conflict(table);
    }

    /// <summary>A key or a button bound twice, or one the menus keep away from its default, is no table the page could have made.</summary>
    private static string? Conflict(Binding[] table)
    {
        var keys = new HashSet<Key>();
        var pads = new HashSet<GamepadButton>();
        for (int i = 0; i < table.Length; i++)
        {
            var b = table[i];
            foreach (var key in (ReadOnlySpan<Key>)[b.Main, b.Second])
            {
                if (key == Key.None)
                    continue;
                if (!keys.Add(key))
                    return key + " is bound twice";
                // Esc stays only where the defaults put it (Pause's main key): no page swap hands it on.
                if (ControlActions.KeptForMenus(key) && key != ControlActions.All[i].Default.Main)
                    return key + " is kept for the menus";
            }
            if (b.Pad is GamepadButton pad && (!pads.Add(pad) || ControlActions.KeptForMenus(pad)))
                return pad + " is bound twice or kept for the menus";
        }
        return null;
    }

    private const string Empty = "-";

    private static string KeyText(Key key) => key == Key.None ? Empty : key.ToString();

    private static bool TryKey(string text, out Key key)
    {
        key = Key.None;
        return text == Empty || (TryName(text, out key) && key != Key.None);
    }

    /// <summary>Names only: the runtime's own parse would also take numbers and lists of names.</summary>
    private static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        foreach (var v in Enum.GetValues<T>())
        {
            if (string.Equals(v.ToString(), text, StringComparison.Ordinal))
            {
                value = v;
                return true;
            }
        }
        value = default;
        return false;
    }
}
