using System.Diagnostics;

namespace Slipvault.Desktop.Tests;

/// <summary>
/// The release's install.sh and uninstall.sh, run by the system's shell on an unpacked folder of their own and a
/// scratch home, as a player runs them. Folder names are made by the shell's printf, so they can hold any byte.
/// </summary>
public sealed class MenuEntryScriptTests : IDisposable
{
    /// <summary>
    /// The random name keeps test cases that run at the same time out of each other's folders.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "slipvault-menu-" + Guid.NewGuid().ToString("N"));

    public MenuEntryScriptTests()
    {
        // Only the empty home is made, not .local/share inside it. The tests for a refused install
        // and a fresh home rely on that: whatever appears below it was made by the scripts or by
        // the test.
        Directory.CreateDirectory(Path.Combine(root, "home"));
        // Stand-ins for the menus' cache tools: each writes its cache as the list of what its folder holds.
        Directory.CreateDirectory(Tools);
        // The folder is this tool's second argument and the icon tool's third, so the scripts must
        // keep passing options before it. grep fails when it finds no entry, and || true turns
        // that into success with an empty cache.
        WriteTool("update-desktop-database", "dir=$2; (cd \"$dir\" && ls | grep '\\.desktop$') > \"$dir/mimeinfo.cache\" || true");
        // Only .png files are listed, so the cache does not list itself, and sorting gives a fixed
        // order to compare.
        WriteTool("gtk-update-icon-cache", "dir=$3; (cd \"$dir\" && find . -name '*.png' | sort) > \"$dir/icon-theme.cache\"");
    }

    private string Tools => Path.Combine(root, "tools");

    private string Home => Path.Combine(root, "home");

    private string Hicolor => Path.Combine(Data, "icons", "hicolor");

    /// <summary>
    /// The same path is handed to the scripts as XDG_DATA_HOME, so the tests look exactly where the
    /// scripts write.
    /// </summary>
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
        // The word sh fills $0, so $1 is the folder's printf format, $2 the release folder and $3
        // the script. $(...) drops line breaks at the end of a name, so a test of one must put it
        // in the middle. exec replaces this shell with the script, whose exit code is then the one
        // returned. With an unchanged format the same folder is filled again, so install and
        // uninstall run from one place.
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
        info.Environment["PATH"] = $"{Tools}:/usr/bin:/bin";
        info.Environment["HOME"] = Path.Combine(root, "home");
        info.Environment["XDG_DATA_HOME"] = Data;
        using var process = Process.Start(info)!;
        // Both streams are read while the script runs; a script that filled an unread pipe would
        // otherwise wait for ever.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A bound so a hung script cannot stall the run; nothing is asserted about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{script} did not end");
        }
        // Result waits until each stream has ended, so no late output is lost.
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// The shell's printf turns the octal codes into raw bytes. \351 is é in Latin-1 but no whole
    /// character in UTF-8, and \300\257 spells a slash in two bytes where UTF-8 allows only one.
    /// 100%% becomes 100%. A line break is reported together with %, not as a control character.
    /// </summary>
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
        // The data folder did not exist before, so its absence shows that the refusal came before
        // anything was created.
        Assert.False(Directory.Exists(Data), "a refused install wrote into the data folder");
    }

    /// <summary>
    /// \303\251 are the two UTF-8 bytes of é, so the folder can be found again by its .NET name.
    /// </summary>
    [Theory]
    [InlineData("caf\\303\\251", "café")]
    [InlineData("plain", "plain")]
    public void A_folder_name_in_UTF_8_is_taken_and_the_entry_names_the_program(string name, string folder)
    {
        var (code, _, error) = Run("install.sh", name);

        Assert.True(code == 0, $"exit {code}: {error}");
        var program = Path.Combine(root, "unpacked", folder, "slipvault");
        // The line break is part of the match, so nothing may follow the program's path on that
        // line.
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
        // A script that wrote to these fixed names would follow the links and overwrite the files
        // outside, which is what the two "theirs" checks would catch.
        File.CreateSymbolicLink(Entry + ".tmp", Path.Combine(outside, "entry"));
        File.CreateSymbolicLink(Icon + ".tmp", Path.Combine(outside, "icon"));

        var (code, _, error) = Run("install.sh");

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(outside, "entry")));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(outside, "icon")));
        Assert.Null(new FileInfo(Entry).LinkTarget);
        Assert.Contains("Exec=", File.ReadAllText(Entry));
        Assert.Equal("an icon", File.ReadAllText(Icon));
        // An install that works must also leave none of its .slipvault files behind in either
        // folder.
        Assert.DoesNotContain(Names(Apps).Concat(Names(Icons)), n => n.StartsWith(".slipvault", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_in_the_entrys_place_is_replaced_not_followed()
    {
        var outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(Apps);
        // The link leads to a folder, and a plain mv onto such a link puts the file inside that
        // folder. The entry must take the link's own place and the outside folder must stay empty.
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
        // The other file is missing as well, so both places are checked before either is written.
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
        // After a normal install one of the two files is swapped for a folder with something in
        // it, so uninstall meets a thing it did not put there.
        File.Delete(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "kept"), "a player's file");

        var (code, output, error) = Run("uninstall.sh");

        // Leaving the folder is not a failure: the exit code stays 0, with the warning on the
        // error stream and the removal on the normal one.
        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.False(File.Exists(other), "the other file stayed");
        Assert.Contains($"Removed {other}", output);
        Assert.Contains($"left {folder}: it is a folder", error);
        Assert.Equal("a player's file", File.ReadAllText(Path.Combine(folder, "kept")));
    }

    [Fact]
    public void In_a_fresh_home_uninstall_takes_away_every_folder_and_cache_install_made()
    {
        Assert.Equal(0, Run("install.sh").Code);
        // Without this check the test could pass with no cache ever made, and the removal of
        // caches would go untested.
        Assert.True(File.Exists(Path.Combine(Apps, "mimeinfo.cache")) && File.Exists(Path.Combine(Hicolor, "icon-theme.cache")), "install refreshed no cache");

        var (code, _, error) = Run("uninstall.sh");

        Assert.True(code == 0, $"exit {code}: {error}");
        // Even .local, which install had to create, must be gone.
        Assert.Empty(Directory.GetFileSystemEntries(Home));
    }

    [Fact]
    public void Installing_twice_forgets_nothing_the_first_install_made()
    {
        Assert.Equal(0, Run("install.sh").Code);
        // The second install finds the folders already there. It must not take them for the
        // player's own, or uninstall would leave them behind.
        Assert.Equal(0, Run("install.sh").Code);

        Assert.Equal(0, Run("uninstall.sh").Code);

        Assert.Empty(Directory.GetFileSystemEntries(Home));
    }

    [Fact]
    public void Uninstall_leaves_what_was_there_before_and_refreshes_the_caches_without_the_game()
    {
        Directory.CreateDirectory(Apps);
        Directory.CreateDirectory(Path.Combine(Hicolor, "48x48", "apps"));
        File.WriteAllText(Path.Combine(Apps, "other.desktop"), "[Desktop Entry]\n");
        File.WriteAllText(Path.Combine(Apps, "mimeinfo.cache"), "other.desktop\n");
        File.WriteAllText(Path.Combine(Hicolor, "index.theme"), "[Icon Theme]\n");
        File.WriteAllText(Path.Combine(Hicolor, "48x48", "apps", "other.png"), "their icon");
        File.WriteAllText(Path.Combine(Hicolor, "icon-theme.cache"), "./48x48/apps/other.png\n");
        // A list of paths only, taken before install. It shows what was added or lost but not
        // changed contents, so the two caches are read separately at the end.
        var before = Tree(Data);
        Assert.Equal(0, Run("install.sh").Code);
        // Shows that install did put the game in the icon cache; its absence at the end is then
        // uninstall's doing.
        Assert.Contains("slipvault", File.ReadAllText(Path.Combine(Hicolor, "icon-theme.cache")));

        var (code, _, error) = Run("uninstall.sh");

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.Equal(before, Tree(Data));
        Assert.Equal("other.desktop\n", File.ReadAllText(Path.Combine(Apps, "mimeinfo.cache")));
        Assert.Equal("./48x48/apps/other.png\n", File.ReadAllText(Path.Combine(Hicolor, "icon-theme.cache")));
    }

    [Fact]
    public void A_folder_install_made_stays_while_it_holds_the_players_own_files_and_its_cache_is_refreshed()
    {
        Assert.Equal(0, Run("install.sh").Code);
        // The player's entry arrives after install made the folder, so having made it is not
        // reason enough to delete it.
        File.WriteAllText(Path.Combine(Apps, "theirs.desktop"), "[Desktop Entry]\n");

        var (code, _, error) = Run("uninstall.sh");

        Assert.True(code == 0, $"exit {code}: {error}");
        // The icons tree held nothing else and is gone, while applications stays with the player's
        // entry and a cache that no longer lists the game.
        Assert.Equal(["applications", "applications/mimeinfo.cache", "applications/theirs.desktop"], Tree(Data));
        Assert.Equal("theirs.desktop\n", File.ReadAllText(Path.Combine(Apps, "mimeinfo.cache")));
    }

    /// <summary>Every folder and file under a folder, by its path inside it.</summary>
    private static string[] Tree(string dir) =>
        [.. Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Select(e => Path.GetRelativePath(dir, e)).Order(StringComparer.Ordinal)];

    private void WriteTool(string name, string body)
    {
        var path = Path.Combine(Tools, name);
        File.WriteAllText(path, $"#!/bin/sh\n{body}\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static IEnumerable<string> Names(string dir) => Directory.GetFileSystemEntries(dir).Select(e => Path.GetFileName(e));

    /// <summary>The desktop's own validator, where it is installed, has the last word on the entry.</summary>
    private static void Validate(string entry)
    {
        var validator = new[] { "/usr/bin/desktop-file-validate", "/usr/local/bin/desktop-file-validate" }.FirstOrDefault(File.Exists);
        // With no validator installed the entry goes unchecked and the test still passes.
        if (validator == null)
            return;
        var info = new ProcessStartInfo(validator) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(entry);
        using var process = Process.Start(info)!;
        var said = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Anything printed counts as a failure, even a mere warning with exit code 0.
        Assert.True(process.ExitCode == 0 && said.Length == 0, said);
    }
}
