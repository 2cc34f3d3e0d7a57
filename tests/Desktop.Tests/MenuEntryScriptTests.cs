using System.Diagnostics;

namespace Slipvault.Desktop.Tests;

/// <summary>
/// The release's install.sh and uninstall.sh, run by the system's shell on an unpacked folder of their own and a
/// scratch home, as a player runs them. Folder names are made by the shell's printf, so they can hold any byte.
/// </summary>
public sealed class MenuEntryScriptTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "slipvault-menu-" + Guid.NewGuid().ToString("N"));

    public MenuEntryScriptTests() => Directory.CreateDirectory(Path.Combine(root, "home"));

    private string Data => Path.Combine(root, "home", ".local", "share");

    private string Apps => Path.Combine(Data, "applications");

    private string Entry => Path.Combine(Apps, "slipvault.desktop");

    private string Icons => Path.Combine(Data, "icons", "hicolor", "256x256", "apps");

    private string Icon => Path.Combine(Icons, "slipvault.png");

    /// <summary>By the shell: a name that is not UTF-8 cannot be spelled back by .NET to delete it.</summary>
    public void Dispose()
    {
        using var rm = Process.Start("/bin/rm", ["-rf", root]);
        rm.WaitForExit();
    }

    /// <summary>Unpacks a stand-in game (the real scripts and entry, a program that does nothing) into a folder named by the printf format, then runs the script there.</summary>
    private (int Code, string Output, string Error) Run(string script, string folderFormat = "game")
    {
        const string Unpack = """
            set -e
            game="$ROOT/unpacked/$(printf "$1")"
            mkdir -p "$game"
            cp "$2/install.sh" "$2/uninstall.sh" "$2/slipvault.desktop" "$game/"
            printf '#!/bin/sh\n' > "$game/slipvault"
            chmod +x "$game/slipvault"
            printf 'an icon' > "$game/slipvault.png"
            exec "$game/$3"
            """;
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])["-c", Unpack, "sh", folderFormat, RepoFiles.PathOf("release/linux"), script])
            info.ArgumentList.Add(a);
        info.Environment["ROOT"] = root;
        info.Environment["HOME"] = Path.Combine(root, "home");
        info.Environment["XDG_DATA_HOME"] = Data;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A bound so a hung script cannot stall the run; nothing is asserted about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{script} did not end");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    [Theory]
    [InlineData("a\\ttab", "a control character")]
    [InlineData("an \\033[31m escape", "a control character")]
    [InlineData("a bell \\007", "a control character")]
    [InlineData("caf\\351 in Latin-1", "bytes that are not UTF-8")]
    [InlineData("an overlong \\300\\257 slash", "bytes that are not UTF-8")]
    [InlineData("100%%", "a line break or a %")]
    [InlineData("a line\\nbreak", "a line break or a %")]
    public void A_folder_name_no_menu_entry_can_hold_is_refused_and_nothing_is_written(string name, string why)
    {
        var (code, _, error) = Run("install.sh", name);

        Assert.True(code == 1, $"exit {code}: {error}");
        Assert.StartsWith($"install.sh: this folder's path holds {why}", error);
        Assert.False(Directory.Exists(Data), "a refused install wrote into the data folder");
    }

    [Theory]
    [InlineData("caf\\303\\251", "café")]
    [InlineData("plain", "plain")]
    public void A_folder_name_in_UTF_8_is_taken_and_the_entry_names_the_program(string name, string folder)
    {
        var (code, _, error) = Run("install.sh", name);

        Assert.True(code == 0, $"exit {code}: {error}");
        var program = Path.Combine(root, "unpacked", folder, "slipvault");
        Assert.Contains($"TryExec={program}\n", File.ReadAllText(Entry));
        Assert.Equal("an icon", File.ReadAllText(Icon));
        Validate(Entry);
    }

    [Fact]
    public void Links_left_at_the_old_temporary_names_are_never_written_through()
    {
        var outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(Apps);
        Directory.CreateDirectory(Icons);
        File.WriteAllText(Path.Combine(outside, "entry"), "theirs");
        File.WriteAllText(Path.Combine(outside, "icon"), "theirs");
        File.CreateSymbolicLink(Entry + ".tmp", Path.Combine(outside, "entry"));
        File.CreateSymbolicLink(Icon + ".tmp", Path.Combine(outside, "icon"));

        var (code, _, error) = Run("install.sh");

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(outside, "entry")));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(outside, "icon")));
        Assert.Null(new FileInfo(Entry).LinkTarget);
        Assert.Contains("Exec=", File.ReadAllText(Entry));
        Assert.Equal("an icon", File.ReadAllText(Icon));
        Assert.DoesNotContain(Names(Apps).Concat(Names(Icons)), n => n.StartsWith(".slipvault", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_in_the_entrys_place_is_replaced_not_followed()
    {
        var outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(Apps);
        Directory.CreateSymbolicLink(Entry, outside);

        var (code, _, error) = Run("install.sh");

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.Null(new FileInfo(Entry).LinkTarget);
        Assert.Contains("Exec=", File.ReadAllText(Entry));
        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Install_refuses_a_folder_where_the_entry_or_icon_goes_and_writes_nothing(bool entryIsFolder)
    {
        var folder = entryIsFolder ? Entry : Icon;
        Directory.CreateDirectory(folder);

        var (code, _, error) = Run("install.sh");

        Assert.True(code == 1, $"exit {code}: {error}");
        Assert.Contains($"{folder} is a folder", error);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        Assert.False(File.Exists(entryIsFolder ? Icon : Entry));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Uninstall_leaves_a_folder_where_the_entry_or_icon_was_and_still_takes_the_other_away(bool entryIsFolder)
    {
        Assert.Equal(0, Run("install.sh").Code);
        var folder = entryIsFolder ? Entry : Icon;
        var other = entryIsFolder ? Icon : Entry;
        File.Delete(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "kept"), "a player's file");

        var (code, output, error) = Run("uninstall.sh");

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.False(File.Exists(other), "the other file stayed");
        Assert.Contains($"Removed {other}", output);
        Assert.Contains($"left {folder}: it is a folder", error);
        Assert.Equal("a player's file", File.ReadAllText(Path.Combine(folder, "kept")));
    }

    private static IEnumerable<string> Names(string dir) => Directory.GetFileSystemEntries(dir).Select(e => Path.GetFileName(e));

    /// <summary>The desktop's own validator, where it is installed, has the last word on the entry.</summary>
    private static void Validate(string entry)
    {
        var validator = new[] { "/usr/bin/desktop-file-validate", "/usr/local/bin/desktop-file-validate" }.FirstOrDefault(File.Exists);
        if (validator == null)
            return;
        var info = new ProcessStartInfo(validator) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(entry);
        using var process = Process.Start(info)!;
        var said = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0 && said.Length == 0, said);
    }
}
