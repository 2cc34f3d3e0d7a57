using Slipvault.Engine;

namespace Slipvault.Game.Rooms;

/// <summary>
/// My rooms, over the level select: the player's own rooms a page at a time with their name, size, par and best, each
/// to play, edit or share; Paste (or Ctrl+V) reads a share code from the clipboard, shows what it holds and keeps it
/// when the player says so. A code that is wrong is said so and changes nothing.
/// </summary>
internal sealed class MyRoomsScreen : GameBehaviour
{
    public const int RowsPerPage = 6;

    public Canvas? canvas;
    public Canvas? pasteCanvas;
    public Label? pageLabel;
    public Label? notice;
    public Label? pasteTitle;
    public Label? pasteLines;
    public Label? pasteProof;
    public Label? pasteWhy;
    public Button? keepButton;
    public readonly GameObject?[] rowObjects = new GameObject?[RowsPerPage];
    public readonly Label?[] names = new Label?[RowsPerPage];
    public readonly Label?[] marks = new Label?[RowsPerPage];

    private IReadOnlyList<MyRoom> rooms = [];
    private int page;
    private SharedRoom? pasted;
    private RouteProofResult? pastedProof;

    public bool IsOpen => canvas != null && canvas.Enabled;

    public IReadOnlyList<MyRoom> Rooms => rooms;

    /// <summary>The room waiting for the player's yes after a paste; null when none.</summary>
    public SharedRoom? Pasted => pasted;

    public void Open()
    {
        rooms = MyRooms.List(Host.Storage, Log);
        page = 0;
        Say("");
        Fill();
        if (canvas != null)
            canvas.Enabled = true;
    }

    public void Close()
    {
        DropPasted();
        if (canvas != null)
            canvas.Enabled = false;
    }

    public void Turn(int pages)
    {
        int last = Math.Max(0, (rooms.Count - 1) / RowsPerPage);
        page = Math.Clamp(page + pages, 0, last);
        Fill();
    }

    public void Play(int row)
    {
        if (RoomAt(row) is MyRoom room && OwnRoomStart.PlayFile(Host, room.File) is string problem)
            Say(problem);
    }

    public void Edit(int row)
    {
        if (RoomAt(row) is not MyRoom room)
            return;
        if (State.Editor.LoadFile(Host.Storage, room.File, room.File) is string problem)
        {
            Say(problem);
            return;
        }
        Scenes.LoadScene(EditorSceneBuilder.SceneName);
    }

    public void Share(int row)
    {
        if (RoomAt(row) is not MyRoom room)
            return;
        if (Host.Storage.ReadStoredText(room.File, LevelBounds.MaxFileBytes, out var text).Outcome != StoredFileOutcome.Read)
        {
            Say("Cannot read " + Path.GetFileName(room.File));
            return;
        }
        string? route = null;
        var routePath = LevelRoute.PathFor(room.File);
        if (Host.Storage.Exists(routePath) && Host.Storage.ReadStoredText(routePath, LevelBounds.MaxFileBytes, out var r).Outcome == StoredFileOutcome.Read)
            route = r;
        Host.Clipboard = ShareCode.Encode(text, route);
        Say($"The code of \"{room.Name}\" is on the clipboard");
    }

    /// <summary>Reads a code from the clipboard and shows what it holds, or what is wrong with it.</summary>
    public void Paste()
    {
        var read = ShareCode.Decode(Host.Clipboard, "pasted room");
        pasted = read.Room;
        // The route a code carries is played in a game of its own before the room is shown as proven.
        pastedProof = read.Room is SharedRoom shared ? RouteProof.Play(shared, Host.Storage.DataFolder) : null;
        if (pasteCanvas == null || pasteTitle == null || pasteLines == null)
            return;
        string proofLine = "", why = "";
        if (read.Room is not SharedRoom room)
        {
            pasteTitle.Text = "Cannot paste";
            pasteLines.Text = read.Error!;
        }
        else
        {
            var level = room.Level;
            var solution = LevelSolver.Solve(level);
            var movers = HasMovers(level);
            pasteTitle.Text = $"\"{level.Name}\" · {level.Width} x {level.Height}";
            pasteLines.Text = PastedVerdict(solution, movers);
            if (pastedProof is RouteProofResult proof)
            {
                proofLine = proof.Headline;
                why = proof.Reason;
            }
            else if (movers && solution.Par != null)
                proofLine = "Play it to prove it";
        }
        if (pasteProof != null)
            pasteProof.Text = proofLine;
        if (pasteWhy != null)
            pasteWhy.Text = why;
        Log.Info($"My rooms: {pasteTitle.Text}: {pasteLines.Text}{(proofLine.Length > 0 ? "; " + proofLine : "")}{(why.Length > 0 ? " (" + why + ")" : "")}");
        if (keepButton != null)
            keepButton.GameObject.SetActive(read.Ok);
        pasteCanvas.Enabled = true;
    }

    /// <summary>Saves the pasted room to My rooms under a name no room has, and lists it.</summary>
    public void KeepPasted()
    {
        if (pasted is not SharedRoom room)
            return;
        try
        {
            // Only a route that wins the room is kept with it: the route beside a room is its proof.
            var route = pastedProof is { Won: true } ? room.RouteText : null;
            var path = MyRooms.Save(Host.Storage, room.LevelText, room.Level.Name, null, route);
            Say($"Kept as {Path.GetFileName(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say("Not kept: " + e.Message);
        }
        DropPasted();
        rooms = MyRooms.List(Host.Storage, Log);
        Fill();
    }

    public void DropPasted()
    {
        pasted = null;
        pastedProof = null;
        if (pasteCanvas != null)
            pasteCanvas.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!IsOpen || (pasteCanvas != null && pasteCanvas.Enabled))
            return;
        bool ctrl = Input.KeyHeld(Key.LeftControl) || Input.KeyHeld(Key.RightControl);
        if (ctrl && Input.KeyPressed(Key.V))
            Paste();
    }

    private static string PastedVerdict(LevelSolution solution, bool movers)
    {
        if (solution.Par is not int par)
            return "Cannot be won: the exit cannot be reached alive";
        if (movers)
            return $"Par {par} on the still layout, with moving hazards";
        var all = solution.AllStars is int a ? a.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none";
        return $"Par {par} · all stars {all}";
    }

    private static bool HasMovers(LevelData level)
    {
        foreach (var thing in level.Things)
            if ((ThingKinds.All.Of(thing).Solver & SolverRole.Moving) != 0)
                return true;
        return false;
    }

    private MyRoom? RoomAt(int row)
    {
        int i = page * RowsPerPage + row;
        return row >= 0 && row < RowsPerPage && i < rooms.Count ? rooms[i] : null;
    }

    private void Say(string text)
    {
        if (notice != null)
            notice.Text = text;
    }

    private void Fill()
    {
        for (int row = 0; row < RowsPerPage; row++)
        {
            var room = RoomAt(row);
            rowObjects[row]?.SetActive(room != null);
            if (room == null)
                continue;
            if (names[row] is Label name)
                name.Text = room.Name;
            if (marks[row] is Label mark)
                mark.Text = Marks(room);
        }
        if (pageLabel != null)
        {
            int pages = Math.Max(1, (rooms.Count + RowsPerPage - 1) / RowsPerPage);
            pageLabel.Text = rooms.Count == 0 ? "No rooms yet: make one with Create" : $"Page {page + 1} of {pages}";
        }
    }

    private static string Marks(MyRoom room)
    {
        var par = room.Par is int p ? $"par {p}" : "cannot be won";
        var best = room.Best is int b ? $"best {b}" : "no best yet";
        var all = room.BestAllStars is int s ? $", {s} with every star" : "";
        return $"{room.Width} x {room.Height} · {par} · {best}{all}";
    }
}
