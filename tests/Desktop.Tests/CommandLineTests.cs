/*
 * Checks how the desktop program reads its arguments, at two levels. Valid sets of flags go
 * straight to CommandLine.Parse, where a null error means the options are there to read. Misuse,
 * help and version go through a ProgramRun instead, because the exit code and the split between
 * standard output and standard error are part of what is checked.
 */
using Slipvault.Desktop;

namespace Slipvault.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void NoArgumentsOpensTheGameInTheWindow()
    {
        var (o, error) = CommandLine.Parse([]);
        Assert.Null(error);
        // Joined with ||, so one flag that is wrongly on fails the line without saying which.
        Assert.False(o!.Headless || o.Bench || o.CheckLevels || o.Help);
        Assert.Null(o.Frames);
        Assert.Null(o.Scene);
    }

    [Fact]
    public void EveryValueLandsInItsOption()
    {
        // The seed of -7 begins with a dash and must still be taken as a value, not as a flag; the
        // scene name keeps its space because it is one argument.
        var (o, error) = CommandLine.Parse(
            ["--data-dir", "/tmp/d", "--seed", "-7", "--scene", "01a Start", "--headless", "--script", "s.txt", "--frames", "12"]);
        Assert.Null(error);
        Assert.Equal("/tmp/d", o!.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("01a Start", o.Scene);
        Assert.True(o.Headless);
        Assert.Equal("s.txt", o.Script);
        Assert.Equal(12, o.Frames);
    }

    [Fact]
    public void CheckLevelsTakesTheFilesThatFollowIt()
    {
        // The file list runs up to the next flag: a.level and b.level go to LevelFiles, then
        // --data-dir ends the list and takes d for itself.
        var (o, error) = CommandLine.Parse(["--check-levels", "a.level", "b.level", "--data-dir", "d"]);
        Assert.Null(error);
        Assert.Equal(["a.level", "b.level"], o!.LevelFiles);
        Assert.Equal("d", o.DataDir);
    }

    /// <summary>
    /// Each row pairs a command line with the exact reason it must print. In --script --headless
    /// the second flag is not swallowed as a value, so the value counts as missing, while -3 after
    /// --frames is read as a value and refused for its range. 2027-02-30 has the right shape but
    /// names no real day, so it is refused too.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown flag \"--frobnicate\"")]
    [InlineData(new[] { "play" }, "unexpected argument \"play\"")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--script", "--headless" }, "--script needs a value")]
    [InlineData(new[] { "--seed", "x1" }, "--seed needs a whole number, not \"x1\"")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number of 0 or more, not \"-3\"")]
    [InlineData(new[] { "--frames", "1", "--frames", "2" }, "--frames is given twice")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "--windowed and --fullscreen cannot be used together")]
    [InlineData(new[] { "--headless", "--frames", "3", "--screenshot", "a.png" }, "--screenshot needs the window; it cannot be used with --headless")]
    [InlineData(new[] { "--headless" }, "--headless needs --script or --frames")]
    [InlineData(new[] { "--scene", "Start", "--level", "01.level" }, "--scene and --level cannot be used together")]
    [InlineData(new[] { "--bench", "--frames", "0" }, "--bench needs --frames of 1 or more")]
    [InlineData(new[] { "--check-levels", "--frames", "3" }, "--check-levels cannot be used with --frames")]
    [InlineData(new[] { "--version", "--headless", "--frames", "3" }, "--version cannot be used with --headless")]
    [InlineData(new[] { "--data-dir", "d", "--version" }, "--version cannot be used with --data-dir")]
    [InlineData(new[] { "--save-icon", "a.png", "--windowed" }, "--save-icon cannot be used with --windowed")]
    [InlineData(new[] { "--daily", "2027-02-30" }, "--daily takes a day written YYYY-MM-DD and -o FILE, not \"2027-02-30\"")]
    [InlineData(new[] { "--daily", "2027-01-04", "2027-01-05" }, "--daily takes a day written YYYY-MM-DD and -o FILE, not \"2027-01-05\"")]
    [InlineData(new[] { "--daily", "-o" }, "-o needs a file name")]
    [InlineData(new[] { "--daily", "-o", "a", "-o", "b" }, "-o is given twice")]
    [InlineData(new[] { "--daily-year", "-o", "a" }, "--daily-year takes a day written YYYY-MM-DD, not \"-o\"")]
    [InlineData(new[] { "--daily", "--headless" }, "--daily cannot be used with --headless")]
    [InlineData(new[] { "--save-icon" }, "--save-icon needs a value")]
    [InlineData(new[] { "--unshare", "SV1-x", "-o" }, "-o needs a file name")]
    [InlineData(new[] { "--share", "a.level", "--headless" }, "--share cannot be used with --headless")]
    public void AMisusedFlagExitsTwoWithItsReasonAndTheUsage(string[] args, string reason)
    {
        using var run = new ProgramRun();
        Assert.Equal(2, run.Run(false, args));
        var lines = run.Error.Split('\n');
        // The reason must be the whole first line, with the usage starting on the second, so a
        // reworded message has to be changed in its row above as well.
        Assert.Equal("slipvault: " + reason, lines[0]);
        Assert.StartsWith("Usage: slipvault", lines[1]);
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpListsEveryFlagAndExitsZero(string help)
    {
        using var run = new ProgramRun();
        // The unknown flag after the help flag shows that help wins: alone, such a flag would exit
        // with 2.
        Assert.Equal(0, run.Run(false, help, "--no-such-flag"));
        // A space is added to each entry before the search, so a longer flag that begins the same
        // way does not count. The entry "-h," carries its comma because the help writes the short
        // form just before the long one.
        foreach (var flag in (string[])["--data-dir", "--seed", "--windowed", "--fullscreen", "--scene", "--level", "--headless",
                     "--script", "--frames", "--screenshot", "--bench", "--check-levels", "--edit", "--share", "--unshare", "--version", "--save-icon", "--verbose", "-h,", "--help"])
            Assert.Contains(flag + " ", run.Output);
    }

    [Fact]
    public void VersionPrintsTheVersionTheBuildSetsAndNothingElse()
    {
        using var run = new ProgramRun();
        Assert.Equal(0, run.Run(false, "--version"));
        // The whole output is compared, so one extra line on either stream fails the test.
        Assert.Equal($"slipvault {RepoFiles.BuildVersion()}{Environment.NewLine}", run.Output);
        Assert.Equal("", run.Error);
    }

    [Fact]
    public void VerboseIsOffUnlessAsked()
    {
        // --headless is refused without --script or --frames, so --frames 1 is here to keep the
        // line valid.
        Assert.False(CommandLine.Parse(["--headless", "--frames", "1"]).Options!.Verbose);
        Assert.True(CommandLine.Parse(["--headless", "--frames", "1", "--verbose"]).Options!.Verbose);
    }
}
