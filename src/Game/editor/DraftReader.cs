/*
 * Turns level text into a RoomDraft in two passes. Read first sorts the lines into header, map
 * rows and things, with a section counter that moves on at "map:", "things:" or a blank line after
 * the map. It then sizes the draft from the collected rows, fills its cells and has ReadThing
 * parse each thing line. Only an oversized map gives null and an error; other unreadable content
 * is skipped or blanked.
 */
namespace Slipvault.Game.Editor;

/// <summary>
/// Reads a level file into a draft for the editor, as far as it goes: the editor shows a broken file's cells and
/// lets the format's own error speak, but a map past the editor's size is refused with a message.
/// </summary>
public static class DraftReader
{
    public static RoomDraft? Read(string text, out string? error)
    {
        error = null;
        var rows = new List<string>();
        var header = new List<string>();
        var things = new List<string>();
        string? name = null;
        int part = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            var raw = rawLine.TrimEnd('\r').TrimStart('\uFEFF');
            var content = LevelParser.StripComment(raw);
            var trimmed = content.Trim();
            if (part == 0)
            {
                if (trimmed == "map:")
                    part = 1;
                else if (trimmed.StartsWith("name:", StringComparison.Ordinal))
                    name = trimmed[5..].Trim();
                else if (trimmed.Length > 0)
                    header.Add(trimmed);
            }
            else if (part == 1)
            {
                // A blank line ends the map once it has rows; before that it is skipped. A line
                // emptied only by comment stripping has changed length, so it doesn't end the map.
                if (trimmed == "things:")
                    part = 2;
                else if (trimmed.Length == 0 && content.Length == raw.Length)
                    part = rows.Count > 0 ? 3 : 1;
                else if (trimmed.Length > 0)
                    rows.Add(content.TrimEnd());
            }
            else if (trimmed == "things:")
            {
                part = 2;
            }
            else if (part == 2 && trimmed.Length > 0)
            {
                things.Add(trimmed);
            }
        }
        int width = 0;
        foreach (var row in rows)
            width = Math.Max(width, row.Length);
        if (rows.Count > RoomDraft.MaxSide || width > RoomDraft.MaxSide)
        {
            error = $"the editor takes rooms up to {RoomDraft.MaxSide} x {RoomDraft.MaxSide} cells; this one is {width} x {rows.Count}";
            return null;
        }
        // Small maps are padded up to MinSide; cells past a short row's end, or with an unknown
        // character, become spaces.
        var draft = new RoomDraft(Math.Max(width, RoomDraft.MinSide), Math.Max(rows.Count, RoomDraft.MinSide));
        for (var y = 0; y < draft.Height; y++)
            for (var x = 0; x < draft.Width; x++)
                draft.Set(x, y, y < rows.Count && x < rows[y].Length && CellKinds.FromChar(rows[y][x]) != null ? rows[y][x] : ' ');
        if (name != null)
            draft.Name = name;
        draft.KeptHeader.AddRange(header);
        foreach (var line in things)
            if (ReadThing(line) is DraftThing thing)
                draft.Things.Add(thing);
        return draft;
    }

    private static DraftThing? ReadThing(string line)
    {
        // At most three pieces, so the last keeps its inner spaces: "a 3,4 b c" gives "a", 3, 4
        // and "b c".
        var words = line.Split([' ', '\t'], 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2)
            return null;
        var comma = words[1].IndexOf(',');
        if (comma < 0 || !int.TryParse(words[1][..comma], out var x) || !int.TryParse(words[1][(comma + 1)..], out var y))
            return null;
        return new DraftThing(words[0], x, y, words.Length > 2 ? words[2].Trim() : "");
    }
}
