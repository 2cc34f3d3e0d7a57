using System.Globalization;
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>One word of a script line; a quoted word keeps its spaces.</summary>
internal readonly record struct ScriptToken(string Text, bool Quoted);

/// <summary>The arguments of one script line, read before the script runs, with checks that name what is wrong.</summary>
public sealed class ScriptArgs
{
    private readonly IReadOnlyList<ScriptToken> words;

    internal ScriptArgs(string command, string usage, IReadOnlyList<ScriptToken> words, GameHost host, bool headless)
    {
        Command = command;
        Usage = usage;
        this.words = words;
        Host = host;
        Headless = headless;
    }

    public string Command { get; }

    public string Usage { get; }

    /// <summary>The game, installed and with its build list, before its first frame.</summary>
    public GameHost Host { get; }

    /// <summary>True when the script runs with no window.</summary>
    public bool Headless { get; }

    /// <summary>The number of arguments after the command.</summary>
    public int Count => words.Count;

    public string this[int index] => words[index].Text;

    public bool IsQuoted(int index) => words[index].Quoted;

    /// <summary>A bad line: throw what this returns.</summary>
    public ScriptSyntaxException Error(string reason) => new(reason);

    public void ExpectCount(int exactly) => ExpectCount(exactly, exactly);

    public void ExpectCount(int min, int max)
    {
        if (Count >= min && Count <= max)
            return;
        string wanted = min == max ? Plural(min) : max == int.MaxValue ? $"at least {Plural(min)}" : $"{min} to {max} arguments";
        throw Error($"{Command} takes {wanted}, not {Count} (usage: {Usage})");
    }

    /// <summary>A whole number written plainly: no quotes, no "+", no "-0", no leading zeros.</summary>
    public int Int(int index, int min = int.MinValue, int max = int.MaxValue)
    {
        RefuseQuotedNumber(index);
        if (!int.TryParse(this[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            throw Error($"{Command}: \"{this[index]}\" is not a whole number");
        string plain = v.ToString(CultureInfo.InvariantCulture);
        if (plain != this[index])
            throw Error($"{Command}: \"{this[index]}\" is not a plain whole number (write {plain})");
        if (v < min || v > max)
            throw Error($"{Command}: {v} is out of range ({min} to {max})");
        return v;
    }

    public float Float(int index, float min = float.MinValue, float max = float.MaxValue)
    {
        RefuseQuotedNumber(index);
        if (!TryFloat(this[index], out float v))
            throw Error($"{Command}: \"{this[index]}\" is not a number");
        if (v == 0 && this[index].StartsWith('-'))
            throw Error($"{Command}: \"{this[index]}\" is not a plain number (write 0)");
        if (v < min || v > max)
            throw Error($"{Command}: {this[index]} is out of range ({min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)})");
        return v;
    }

    /// <summary>A point "X,Y" in logical screen pixels.</summary>
    public Vector2 Point(int index)
    {
        var text = this[index];
        int comma = text.IndexOf(',');
        if (IsQuoted(index) || comma < 0 || !TryFloat(text[..comma], out float x) || !TryFloat(text[(comma + 1)..], out float y))
            throw Error($"{Command}: \"{text}\" is not a point X,Y");
        return new Vector2(x, y);
    }

    private void RefuseQuotedNumber(int index)
    {
        if (IsQuoted(index))
            throw Error($"{Command}: \"{this[index]}\" is quoted; a number is written without quotes");
    }

    private static bool TryFloat(string text, out float v) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    private static string Plural(int n) => n == 1 ? "1 argument" : $"{n} arguments";
}
