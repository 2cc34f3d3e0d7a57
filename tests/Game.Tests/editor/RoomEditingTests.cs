/*
 * Tests the room editor's model without any screen: drafts read from text, the verdict on whether
 * a room can be won, and the cursor, typing, undo and resize operations. Small hand-drawn maps go
 * through DraftReader into a RoomDraft, which is judged directly by RoomVerdict or wrapped in
 * RoomEditing. The last test sends the shipped rooms through the draft and back to text, then
 * compares what the solver says of both.
 */
namespace Slipvault.Game.Tests;

public sealed class RoomEditingTests
{
    private static readonly Slipvault.Engine.Storage Storage = new(Path.GetTempPath());

    private static RoomDraft Draft(string map, string things = "") =>
        DraftReader.Read("name: Test\nmap:\n" + map + (things.Length > 0 ? "\nthings:\n" + things : ""), out _)!;

    public static TheoryData<string, string, VerdictKind, string> Verdicts() => new()
    {
        { "#####\n#...#\n#####\n", "", VerdictKind.CannotBeWon, "no start" },
        { "#####\n#S..#\n#####\n", "", VerdictKind.CannotBeWon, "no exit" },
        { "#####\n#S#E#\n#####\n", "", VerdictKind.CannotBeWon, "the exit cannot be reached" },
        { "#####\n#S.E#\n#####\n", "", VerdictKind.Solved, "Par 1 · all stars 1 · 1 state" },
        { "######\n#S..E#\n######\n", "bat 2,1 axis=horizontal start=right", VerdictKind.PlayToProve, "Play it to prove it" },
        { "#####\n#SSE#\n#####\n", "", VerdictKind.Refused, "room:4:3:" },
        { "#####\n#S.E#\n#####\n", "bat 2,1 axis=sideways start=right", VerdictKind.Refused, "room:8:" },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_verdict_says_whether_and_how_the_room_can_be_won(string map, string things, VerdictKind kind, string text)
    {
        var verdict = RoomVerdict.Of(Draft(map, things));

        Assert.Equal(kind, verdict.Kind);
        Assert.Contains(text, verdict.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_room_names_the_cell_the_formats_error_points_at()
    {
        // Cells count from zero, so column 3 of the error becomes x = 2. In the second case the
        // error is on the bat's own line, yet the verdict still names the cell where the bat
        // stands.
        Assert.Equal(new LevelCell(2, 1), RoomVerdict.Of(Draft("#####\n#SSE#\n#####\n")).Cell);
        Assert.Equal(new LevelCell(2, 1), RoomVerdict.Of(Draft("#####\n#S.E#\n#####\n", "bat 2,1 axis=sideways start=right")).Cell);
    }

    [Fact]
    public void A_room_made_by_typing_alone_changes_its_verdict_as_walls_go_in()
    {
        var editing = new RoomEditing(new RoomDraft(7, 5));
        Assert.Contains("no start", editing.Verdict.Text, StringComparison.Ordinal);

        editing.Type('S');
        Assert.Equal(new LevelCell(2, 1), editing.Cursor);
        // The move is relative: from (2, 1) by (3, 2) to (5, 3), the far inner corner. Par is 2
        // because the hero slides until stopped, for example right to (5, 1) and then down.
        editing.MoveCursor(3, 2);
        editing.Type('E');
        Assert.Equal(VerdictKind.Solved, editing.Verdict.Kind);
        Assert.Equal(2, editing.Verdict.Par);

        // Typing moved the cursor on to (6, 3), so this goes to (5, 2), and the next move goes
        // from (6, 2) to (2, 3). Those walls stop the slide down from (5, 1) and the slide right
        // from (1, 3), which cuts off the exit.
        editing.MoveCursor(-1, -1);
        editing.Type('#');
        editing.MoveCursor(-4, 1);
        editing.Type('#');
        Assert.Equal(VerdictKind.CannotBeWon, editing.Verdict.Kind);
    }

    [Fact]
    public void Undo_and_redo_step_through_every_edit_and_judge_the_room_again()
    {
        var editing = new RoomEditing(Draft("#####\n#S.E#\n#####\n"));
        var first = editing.Draft.ToLevelText();
        editing.PutCursor(2, 1);
        editing.Type('#');
        editing.Rename("Walled");
        var last = editing.Draft.ToLevelText();
        Assert.Equal(VerdictKind.CannotBeWon, editing.Verdict.Kind);

        // Two undos are enough because PutCursor leaves no step of its own; only the typed wall
        // and the new name do.
        Assert.True(editing.Undo());
        Assert.True(editing.Undo());
        Assert.False(editing.Undo());
        Assert.Equal(first, editing.Draft.ToLevelText());
        Assert.Equal(VerdictKind.Solved, editing.Verdict.Kind);

        Assert.True(editing.Redo());
        Assert.True(editing.Redo());
        Assert.False(editing.Redo());
        Assert.Equal(last, editing.Draft.ToLevelText());
    }

    [Fact]
    public void An_edit_that_changes_nothing_leaves_nothing_to_undo()
    {
        var editing = new RoomEditing(Draft("#####\n#S.E#\n#####\n"));
        editing.PutCursor(0, 0);

        // The corner is already a wall, so this writes what is there. The 'x' after it leaves no
        // undo step either.
        editing.Type('#');
        editing.Type('x');

        Assert.False(editing.History.CanUndo);
    }

    [Fact]
    public void Resizing_at_the_left_or_top_moves_the_things_and_a_taken_edge_takes_its_things()
    {
        var draft = Draft("######\n#S..E#\n######\n", "saw 2,1");

        Assert.True(draft.Resize(LevelDirection.Left, 1));
        Assert.Equal(new DraftThing("saw", 3, 1, ""), draft.Things[0]);
        Assert.Equal('#', draft.At(0, 1));
        Assert.Equal('#', draft.At(1, 1));

        // The room is 7 wide now, so this removes columns 0 to 3, and the saw at x = 3 goes with
        // them.
        Assert.True(draft.Resize(LevelDirection.Left, -4));
        Assert.Empty(draft.Things);
        // Going from 3 rows to 2 is refused, as is going from 20 columns to 21 below.
        Assert.False(draft.Resize(LevelDirection.Up, -1));
        Assert.False(new RoomDraft(20, 20).Resize(LevelDirection.Right, 1));
    }

    public static TheoryData<string> Rooms => new(LevelCheck.ShippedLevels(Storage, Path.Combine(AppContext.BaseDirectory, "content")));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_shipped_room_read_into_the_editor_writes_a_file_that_checks_the_same(string path)
    {
        var draft = DraftReader.Read(File.ReadAllText(path), out var error);
        Assert.Null(error);

        // The copy's name carries no level number, so the number is taken from the real path to
        // keep both parses alike.
        var again = LevelParser.Parse("copy.level", draft!.ToLevelText(), LevelParser.NumberFromFileName(path));

        Assert.True(again.Ok, string.Join("\n", again.Errors));
        var original = LevelParser.Load(Storage, path).Level!;
        // Both descriptions get the same label, so they can differ only by the solver's result.
        Assert.Equal(LevelCheck.Describe("x", LevelSolver.Solve(original)), LevelCheck.Describe("x", LevelSolver.Solve(again.Level!)));
        Assert.Equal(original.Things.Count, again.Level!.Things.Count);
        Assert.Equal(original.Name, again.Level.Name);
    }
}
