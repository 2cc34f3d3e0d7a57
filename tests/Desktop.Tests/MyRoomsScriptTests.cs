/*
 * Drives the program headless with a generated script that puts a share code on the clipboard,
 * presses Ctrl+V and checks the log line, then counts the level files in the data folder.
 */
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>My rooms through the real program: a code pasted from the clipboard is kept, a bad one changes nothing.</summary>
public sealed class MyRoomsScriptTests
{
    private const string Room = "name: Pasted Hall\nmap:\n######\n#S..E#\n######\n";

    [Theory]
    [InlineData(true, "My rooms: \"Pasted Hall\" · 6 x 3: Par 1 · all stars 1")]
    [InlineData(false, "My rooms: Cannot paste: the code is cut short")]
    public void A_pasted_code_shows_what_it_holds_and_is_kept_only_when_it_is_a_room(bool good, string said)
    {
        using var run = new ProgramRun();
        // The bad case keeps only the first 30 characters of the real code, hence the cut-short
        // message.
        var code = good ? ShareCode.Encode(Room) : ShareCode.Encode(Room)[..30];
        var script = run.File("s.txt", $"""
            key Enter
            key Enter
            page Levels
            click "My rooms"
            clipboard "{code}"
            key Ctrl+V
            buttons
            expect-log "{said.Replace("\"", "\\\"")}"
            """ + (good ? "\nclick \"Keep\"\n" : "\n"));

        Assert.Equal(0, run.Run("--headless", "--script", script));

        var rooms = Path.Combine(run.DataDir, "rooms");
        // A refused paste may leave no rooms folder, so a missing folder counts as zero files.
        Assert.Equal(good ? 1 : 0, Directory.Exists(rooms) ? Directory.GetFiles(rooms, "*.level").Length : 0);
        Assert.Equal(good, run.Output.Contains("\"name\": \"Keep\"", StringComparison.Ordinal));
    }
}
