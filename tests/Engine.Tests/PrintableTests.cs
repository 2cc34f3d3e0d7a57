using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class PrintableTests
{
    [Theory]
    [InlineData("\u001b[31mred", "\\x1b[31mred")]
    [InlineData("line\rover", "line\\rover")]
    [InlineData("two\nlines", "two\\nlines")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("back\bspace", "back\\x08space")]
    [InlineData("nul\0", "nul\\x00")]
    [InlineData("del\u007f", "del\\x7f")]
    [InlineData("c1\u009b2J", "c1\\x9b2J")]
    [InlineData("turn\u202eed", "turn\\u202eed")]
    [InlineData("isolate\u2066d", "isolate\\u2066d")]
    [InlineData("sep\u2028arated", "sep\\u2028arated")]
    public void Control_characters_become_escapes(string raw, string shown) =>
        Assert.Equal(shown, Printable.Escape(raw));

    /// <summary>
    /// Same rather than Equal: unchanged text must come back as the same string instance.
    /// Backslashes are left alone, so an escape cannot be told from typed text.
    /// </summary>
    [Theory]
    [InlineData("plain text")]
    [InlineData("café, naïve, 日本, ✓ and a\u00a0non-breaking space")]
    [InlineData("a path\\with\\backslashes")]
    [InlineData("")]
    public void Printable_text_is_kept_as_it_is_without_a_copy(string text) =>
        Assert.Same(text, Printable.Escape(text));

    [Fact]
    public void Escaping_twice_changes_nothing_more()
    {
        var once = Printable.Escape("a\u001bb\rc");
        Assert.Same(once, Printable.Escape(once));
    }

    [Fact]
    public void A_log_line_with_a_control_character_is_written_escaped()
    {
        // A clock fixed at 0 makes the stamp predictable. Only Stamped is escaped; Line keeps the
        // raw character.
        var log = new Log(() => 0);
        log.Warning("bad key \"k\u001b[2J\"");
        Assert.Equal("0001-01-01 00:00:00.000 WARN  bad key \"k\\x1b[2J\"", log.Lines[0].Stamped);
        Assert.Equal("bad key \"k\u001b[2J\"", log.Lines[0].Line);
    }
}
