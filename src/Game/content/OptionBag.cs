/*
 * Collects the options of one thing line, then hands them out as typed values. Add has to take the
 * line's tokens first, since the readers look only at what it stored. A reader that finds a
 * missing required option or a bad value adds an error and still returns a usable value, so
 * reading can go on and report further mistakes. The result alone therefore does not tell whether
 * the option was good; the shared error list does.
 */
namespace Slipvault.Game.Content;

/// <summary>How a number option is bounded.</summary>
internal enum NumberRule
{
    Any,
    ZeroOrMore,
    AboveZero,
}

/// <summary>The <c>key=value</c> options of one thing line; every bad, unknown, repeated or missing option becomes an error.</summary>
internal sealed class OptionBag
{
    private readonly string file;
    private readonly int line;
    private readonly string kind;
    private readonly string[] known;
    /// <summary>
    /// The caller's own list, so errors from elsewhere may be in it too.
    /// </summary>
    private readonly List<LevelError> errors;
    /// <summary>
    /// Holds only options with a known key, and the first value when a key is repeated.
    /// </summary>
    private readonly Dictionary<string, GivenOption> given = new();

    public OptionBag(string file, int line, string kind, string[] known, List<LevelError> errors)
    {
        this.file = file;
        this.line = line;
        this.kind = kind;
        this.known = known;
        this.errors = errors;
    }

    public void Add(LineToken token)
    {
        var eq = token.Text.IndexOf('=');
        // Refuses both a missing = (-1) and an empty key (0). An empty value passes here and is
        // left to the reader; only the first = splits, so a=b=c gives the key a and the value b=c.
        if (eq <= 0)
        {
            errors.Add(new LevelError(file, line, token.Column, $"expected an option key=value, not \"{token.Text}\""));
            return;
        }
        var key = token.Text[..eq];
        var value = token.Text[(eq + 1)..];
        if (!known.Contains(key))
        {
            var list = known.Length == 0 ? "it takes none" : "it takes " + string.Join(", ", known);
            errors.Add(new LevelError(file, line, token.Column, $"unknown option \"{key}\" for {kind} ({list})"));
        }
        else if (given.ContainsKey(key))
            errors.Add(new LevelError(file, line, token.Column, $"option \"{key}\" given twice"));
        else
            given[key] = new GivenOption(value, token.Column);
    }

    /// <summary>
    /// Counts the whole shared list, not just this line's errors; what tells is whether it grew
    /// between two reads.
    /// </summary>
    public int ErrorCount => errors.Count;

    /// <summary>The column of an option that was given, for later checks.</summary>
    public int? ColumnOf(string key) => given.TryGetValue(key, out var g) ? g.Column : null;

    /// <summary>
    /// For checks made after reading; the error has no column when the option was not given.
    /// </summary>
    public void Fail(string key, string reason) =>
        errors.Add(new LevelError(file, line, ColumnOf(key), reason));

    /// <summary>
    /// A missing option gives the fallback without an error, and the fallback itself is not held to
    /// the rule.
    /// </summary>
    public float Number(string key, float fallback, NumberRule rule)
    {
        if (!given.TryGetValue(key, out var g))
            return fallback;
        // The switch runs only on a parsed number. With AboveZero, the text 0 parses but fails
        // value > 0, so it is reported and the fallback returned.
        if (OptionValues.TryNumber(g.Value, out var value) && rule switch
        {
            NumberRule.AboveZero => value > 0,
            NumberRule.ZeroOrMore => value >= 0,
            _ => true,
        })
            return value;
        var expected = rule switch
        {
            NumberRule.AboveZero => "a number above 0",
            NumberRule.ZeroOrMore => "a number, 0 or more",
            _ => "a number",
        };
        Bad(key, g, expected);
        return fallback;
    }

    public int Count(string key, int fallback, int min)
    {
        if (!given.TryGetValue(key, out var g))
            return fallback;
        // min is checked here because TryCount accepts 0.
        if (OptionValues.TryCount(g.Value, out var value) && value >= min)
            return value;
        Bad(key, g, $"a whole number, {min} or more");
        return fallback;
    }

    public bool YesNo(string key, bool fallback)
    {
        if (!given.TryGetValue(key, out var g))
            return fallback;
        if (OptionValues.TryYesNo(g.Value, out var value))
            return value;
        Bad(key, g, "yes or no");
        return fallback;
    }

    /// <summary>A direction; a null <paramref name="fallback"/> makes the option required.</summary>
    public LevelDirection Direction(string key, LevelDirection? fallback)
    {
        if (!given.TryGetValue(key, out var g))
        {
            // Only a missing option without a fallback is an error here; Up is then returned just
            // to have a direction.
            if (fallback is LevelDirection d)
                return d;
            Missing(key, "up, down, left or right");
            return LevelDirection.Up;
        }
        if (OptionValues.TryDirection(g.Value, out var value))
            return value;
        Bad(key, g, "up, down, left or right");
        return fallback ?? LevelDirection.Up;
    }

    /// <summary>A required option with one of two words; gives the first word when missing or bad.</summary>
    public string Choice(string key, string first, string second)
    {
        if (!given.TryGetValue(key, out var g))
        {
            Missing(key, $"{first} or {second}");
            return first;
        }
        // Compared exactly, so a different case counts as a bad value.
        if (g.Value == first || g.Value == second)
            return g.Value;
        Bad(key, g, $"{first} or {second}");
        return first;
    }

    /// <summary>A required cell X,Y.</summary>
    public LevelCell Cell(string key)
    {
        if (!given.TryGetValue(key, out var g))
        {
            Missing(key, "a cell X,Y");
            return default;
        }
        if (OptionValues.TryCell(g.Value, out var cell))
            return cell;
        Bad(key, g, "a cell X,Y with whole numbers from 0");
        return default;
    }

    private void Bad(string key, GivenOption g, string expected) =>
        errors.Add(new LevelError(file, line, g.Column, $"bad value \"{g.Value}\" for {key}: expected {expected}"));

    /// <summary>
    /// No column is given, since the line has no token to point at.
    /// </summary>
    private void Missing(string key, string expected) =>
        errors.Add(new LevelError(file, line, null, $"{kind} needs the option {key}= ({expected})"));
}
