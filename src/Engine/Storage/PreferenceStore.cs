using System.Globalization;
using System.Text;

namespace Slipvault.Engine;

/// <summary>
/// Typed preferences (32-bit ints, 32-bit floats, strings) kept as one text file in the data folder.
/// Reading a missing key, or one of another type, gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.txt";
    public const string DamagedFileName = FileName + ".damaged";

    /// <summary>A preferences file is a few KiB; one far larger than this is damaged, not read.</summary>
    public const int MaxFileBytes = 1 << 20;
    private const string Header = "slipvault-prefs 1";

    private readonly Dictionary<string, (char Type, int I, float F, string? S)> values = new(StringComparer.Ordinal);
    private readonly List<string> order = new();
    private readonly Storage storage;
    private readonly Log log;
    private bool dirty;
    private bool keepDamaged;
    private int held;
    private bool flushAsked;

    public PreferenceStore(Storage storage, Log log)
    {
        this.storage = storage;
        this.log = log;
    }

    public string FilePath => storage.InData(FileName);

    /// <summary>Keys in the order they were first set.</summary>
    public IReadOnlyList<string> Keys => order;

    /// <summary>Reads the file; a damaged file is reported, kept aside, and the values in memory stay.</summary>
    public void Load()
    {
        var read = storage.ReadStoredText(FilePath, MaxFileBytes, out string text);
        if (read.Outcome == StoredFileOutcome.Missing)
            return;
        if (read.Outcome == StoredFileOutcome.Failed)
        {
            log.Error($"Preferences could not be read ({read.Reason}); using defaults");
            return;
        }
        if (read.Outcome == StoredFileOutcome.Refused)
        {
            Damaged(read.Reason);
            return;
        }
        var parsed = new List<(string Key, char Type, int I, float F, string? S)>();
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != Header)
        {
            Damaged("missing header");
            return;
        }
        for (int n = 1; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (line.Length == 0)
                continue;
            var parts = line.Split('\t');
            if (parts.Length != 3 || parts[0].Length != 1)
            {
                Damaged($"line {n + 1} is not TYPE<tab>KEY<tab>VALUE");
                return;
            }
            var key = Unescape(parts[1]);
            switch (parts[0][0])
            {
                case 'i' when int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int i):
                    parsed.Add((key, 'i', i, 0, null));
                    break;
                case 'f' when float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                    parsed.Add((key, 'f', 0, f, null));
                    break;
                case 's':
                    parsed.Add((key, 's', 0, 0, Unescape(parts[2])));
                    break;
                default:
                    Damaged($"line {n + 1} has a bad value");
                    return;
            }
        }
        foreach (var p in parsed)
            Put(p.Key, (p.Type, p.I, p.F, p.S));
        dirty = false;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The stored type of a key: 'i', 'f', 's', or '\0' when absent.</summary>
    public char TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : '\0';

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == 'i' ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == 'f' ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == 's' ? v.S! : defaultValue;

    public void SetInt(string key, int value) => Put(key, ('i', value, 0, null));

    public void SetFloat(string key, float value) => Put(key, ('f', 0, value, null));

    public void SetString(string key, string value) => Put(key, ('s', 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            order.Remove(key);
            dirty = true;
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        order.Clear();
        dirty = true;
    }

    /// <summary>
    /// Raised as the file is about to be written, so a value that changes all the time (the latest wall-clock
    /// time seen) is set once here instead of on every change.
    /// </summary>
    public event Action? Writing;

    /// <summary>
    /// Writes the file now if anything changed. While flushes are held (<see cref="HoldFlushes"/>) the write
    /// waits for the release, so a change made of several values reaches the disk whole.
    /// </summary>
    public void Flush()
    {
        if (held > 0)
        {
            flushAsked = true;
            return;
        }
        WriteIfChanged();
    }

    /// <summary>Writes the file now if anything changed, also while flushes are held: the one write a held change waits for.</summary>
    public void FlushHeld() => WriteIfChanged();

    /// <summary>Holds back every <see cref="Flush"/> until the matching <see cref="ReleaseFlushes"/>; holds nest.</summary>
    public void HoldFlushes() => held++;

    /// <summary>Ends one hold; the last one writes what a held flush asked for.</summary>
    public void ReleaseFlushes()
    {
        if (held == 0)
            return;
        held--;
        if (held > 0 || !flushAsked)
            return;
        flushAsked = false;
        WriteIfChanged();
    }

    /// <summary>
    /// The text the next write puts in the file, or null when nothing changed since the last one. Nothing may
    /// change between this and the write for the two to agree.
    /// </summary>
    public string? PendingText()
    {
        Writing?.Invoke();
        return dirty && !storage.IsReadOnly ? Render() : null;
    }

    /// <summary>The text of every value as it stands, changed since the last write or not.</summary>
    public string CurrentText()
    {
        Writing?.Invoke();
        return Render();
    }

    private void WriteIfChanged()
    {
        Writing?.Invoke();
        if (!dirty)
            return;
        var text = Render();
        if (storage.IsReadOnly)
            return;
        if (keepDamaged)
            KeepDamagedFile();
        try
        {
            storage.WriteAtomic(FilePath, text);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be written ({e.Message})");
        }
    }

    private string Render()
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var key in order)
        {
            var v = values[key];
            sb.Append(v.Type).Append('\t').Append(Escape(key)).Append('\t');
            sb.Append(v.Type switch
            {
                'i' => v.I.ToString(CultureInfo.InvariantCulture),
                'f' => v.F.ToString("R", CultureInfo.InvariantCulture),
                _ => Escape(v.S!),
            });
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>Moves the damaged file once out of the way of the new one; if that cannot be done, the new values still go out.</summary>
    private void KeepDamagedFile()
    {
        keepDamaged = false;
        try
        {
            if (storage.Exists(FilePath) || storage.FolderExists(FilePath))
                storage.MoveAside(FilePath, storage.InData(DamagedFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The damaged preferences file could not be kept aside ({e.Message})");
        }
    }

    private void Put(string key, (char, int, float, string?) value)
    {
        if (!values.ContainsKey(key))
            order.Add(key);
        values[key] = value;
        dirty = true;
    }

    private void Damaged(string reason)
    {
        log.Error($"Preferences file is damaged ({reason}); using defaults");
        keepDamaged = true;
    }

    private static string Escape(string s) =>
        s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal)
         .Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal);

    private static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0)
            return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\' || i + 1 == s.Length)
            {
                sb.Append(s[i]);
                continue;
            }
            char c = s[++i];
            sb.Append(c switch { 't' => '\t', 'n' => '\n', 'r' => '\r', _ => c });
        }
        return sb.ToString();
    }
}
