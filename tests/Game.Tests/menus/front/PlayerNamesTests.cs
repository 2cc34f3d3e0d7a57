/*
 * Checks PlayerNames.Clean, which turns typed text, null included, into the name to store.
 */
using Slipvault.Game;

namespace Slipvault.Game.Tests.Menus.Front;

public class PlayerNamesTests
{
    /// <summary>
    /// The rows fix the order of the steps. Control characters go before trimming, as in the "Zoë"
    /// row, and a space left at the end by the cut goes too, so "0123456789abcde fg" ends at
    /// fifteen. Each emoji takes two chars but counts as one.
    /// </summary>
    [Theory]
    [InlineData("  Ana  ", "Ana")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("   ", "")]
    [InlineData("Ana\u0000\u001b[31m", "Ana[31m")]
    [InlineData("A\tB\nC", "ABC")]
    [InlineData("Bo\u202Eb", "Bob")]
    [InlineData("0123456789abcdef", "0123456789abcdef")]
    [InlineData("0123456789abcdefg", "0123456789abcdef")]
    [InlineData("0123456789abcde fg", "0123456789abcde")]
    [InlineData("\u0001\u0002  Zoë  \u007f", "Zoë")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    public void A_name_is_cleaned_of_control_characters_trimmed_and_capped_at_sixteen(string? typed, string stored)
    {
        Assert.Equal(stored, PlayerNames.Clean(typed));
    }
}
