using System.Globalization;
using System.Text;
using Slipvault.Engine;

namespace Slipvault.Game.Rooms;

/// <summary>
/// The player's own rooms: level files in the <c>rooms</c> folder of the data folder, each written atomically, with
/// its proving route beside it when it has movers and its bests in a file of its own, apart from the shipped rooms'.
/// A new room never takes the file of another: its name gets a number instead.
/// </summary>
internal static class MyRooms
{
    public const string FolderName = "rooms";
    public const string BestExtension = ".best";

    /// <summary>The most rooms listed; a folder filled past it shows the first ones by name.</summary>
    public const int MaxListed = 200;

    private const int MaxBestBytes = 256;

    public static string Folder(Storage storage) => storage.InData(FolderName);

    /// <summary>Every room of the folder a list can show, sorted by file name; a broken one is logged and left out.</summary>
    public static IReadOnlyList<MyRoom> List(Storage storage, Log? log = null)
    {
        var files = storage.ListFiles(Folder(storage), "*.level");
        Array.Sort(files, StringComparer.Ordinal);
        var rooms = new List<MyRoom>();
        foreach (var file in files)
        {
            if (rooms.Count == MaxListed)
                break;
            var parsed = LevelParser.Load(storage, file);
            if (parsed.Level is not LevelData level)
            {
                log?.Warning($"My rooms: {parsed.Errors[0]}");
                continue;
            }
            var solution = LevelSolver.Solve(level);
            var (best, bestAll) = BestOf(storage, file);
            rooms.Add(new MyRoom(file, level.Name, level.Width, level.Height, solution.Par, solution.AllStars, best, bestAll,
                storage.Exists(LevelRoute.PathFor(file))));
        }
        return rooms;
    }

    /// <summary>
    /// Saves a room: over <paramref name="savedAs"/> when it is this room's own file, else under a new name from the
    /// room's that no file has. The route is written beside it, and a stale one taken away. Returns the path.
    /// </summary>
    public static string Save(Storage storage, string levelText, string name, string? savedAs, string? route)
    {
        var folder = Folder(storage);
        var path = savedAs != null && Path.GetDirectoryName(Path.GetFullPath(savedAs)) == Path.GetFullPath(folder) ? savedAs : FreePath(storage, folder, name);
        storage.WriteAtomic(path, levelText);
        var routePath = LevelRoute.PathFor(path);
        if (route != null)
            storage.WriteAtomic(routePath, route);
        else if (storage.Exists(routePath))
            storage.Delete(routePath);
        return path;
    }

    /// <summary>A file name from the room's name that no file of the folder has: "the-hall.level", "the-hall-2.level", ...</summary>
    public static string FreePath(Storage storage, string folder, string name)
    {
        var stem = Stem(name);
        var path = Path.Combine(folder, stem + ".level");
        for (int n = 2; storage.Exists(path) || storage.Exists(LevelRoute.PathFor(path)); n++)
            path = Path.Combine(folder, $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}.level");
        return path;
    }

    /// <summary>
    /// Lower-case letters and digits joined by dashes, never a bare number (a numbered file would be read as a shipped
    /// room's number and world).
    /// </summary>
    public static string Stem(string name)
    {
        var stem = new StringBuilder();
        foreach (var c in name.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c))
                stem.Append(c);
            else if (stem.Length > 0 && stem[^1] != '-')
                stem.Append('-');
            if (stem.Length >= 40)
                break;
        }
        var text = stem.ToString().Trim('-');
        return text.Length == 0 || text.All(char.IsAsciiDigit) ? "room-" + text : text;
    }

    /// <summary>The fewest swipes that cleared the room, and with every star; null where it has not been.</summary>
    public static (int? Best, int? AllStars) BestOf(Storage storage, string roomFile)
    {
        var read = storage.ReadStoredText(BestPath(roomFile), MaxBestBytes, out var text);
        if (read.Outcome != StoredFileOutcome.Read)
            return (null, null);
        int? best = null, all = null;
        foreach (var line in text.Split('\n'))
        {
            var words = line.Trim().Split(' ');
            if (words.Length != 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                continue;
            if (words[0] == "best")
                best = n;
            else if (words[0] == "all-stars")
                all = n;
        }
        return (best, all);
    }

    /// <summary>Keeps a clear's swipes when they beat the room's best (and its all-stars best, with every star).</summary>
    public static void OfferBest(Storage storage, string roomFile, int swipes, bool everyStar)
    {
        var (best, all) = BestOf(storage, roomFile);
        var newBest = best is int b && b <= swipes ? b : swipes;
        var newAll = everyStar && (all is not int a || swipes < a) ? swipes : all;
        if (newBest == best && newAll == all)
            return;
        var text = $"best {newBest.ToString(CultureInfo.InvariantCulture)}\n"
            + (newAll is int s ? $"all-stars {s.ToString(CultureInfo.InvariantCulture)}\n" : "");
        storage.WriteAtomic(BestPath(roomFile), text);
    }

    public static string BestPath(string roomFile) => Path.ChangeExtension(roomFile, BestExtension);
}
