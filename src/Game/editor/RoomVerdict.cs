using System.Globalization;

namespace Slipvault.Game.Editor;

/// <summary>What the editor says of a room after an edit.</summary>
public enum VerdictKind
{
    /// <summary>The format refuses the room; <see cref="RoomVerdict.Text"/> is its error.</summary>
    Refused,

    /// <summary>No way to win: no start, no exit, or the exit out of reach.</summary>
    CannotBeWon,

    /// <summary>The solver proves it: par, all stars and states are known.</summary>
    Solved,

    /// <summary>Moving hazards: only a won play-test proves it.</summary>
    PlayToProve,
}

/// <summary>
/// The editor's live judge: the format's own error on the cell it names, "Cannot be won" and why, the solver's par, all
/// stars and states, or, for a room with movers the solver cannot judge, "Play it to prove it".
/// </summary>
public sealed record RoomVerdict(VerdictKind Kind, string Text, int? Par, int? AllStars, int States, LevelCell? Cell, LevelData? Level)
{
    public const string DraftFile = "room";

    public static RoomVerdict Of(RoomDraft draft)
    {
        int starts = 0, exits = 0;
        for (var y = 0; y < draft.Height; y++)
            for (var x = 0; x < draft.Width; x++)
            {
                var c = draft.At(x, y);
                starts += c == 'S' ? 1 : 0;
                exits += c == 'E' ? 1 : 0;
            }
        if (starts == 0)
            return Losing("Cannot be won: no start (type S)");
        if (exits == 0)
            return Losing("Cannot be won: no exit (type E)");
        var parsed = LevelParser.Parse(DraftFile, draft.ToLevelText());
        if (parsed.Level is not LevelData level)
        {
            var error = parsed.Errors[0];
            return new RoomVerdict(VerdictKind.Refused, error.ToString(), null, null, 0, CellOf(draft, error), null);
        }
        var solution = LevelSolver.Solve(level);
        if (solution.Par is not int par)
            return Losing("Cannot be won: the exit cannot be reached alive", level);
        int states = LevelStates.Reachable(level);
        if (HasMovers(level))
            return new RoomVerdict(VerdictKind.PlayToProve, "Play it to prove it (moving hazards)", par, solution.AllStars, states, null, level);
        var allStars = solution.AllStars is int s ? s.ToString(CultureInfo.InvariantCulture) : "none";
        return new RoomVerdict(VerdictKind.Solved, $"Par {par} · all stars {allStars} · {states} {(states == 1 ? "state" : "states")}", par, solution.AllStars, states, null, level);
    }

    /// <summary>A mover moves whether it is an enemy or not: the still layout proves nothing of it.</summary>
    private static bool HasMovers(LevelData level)
    {
        foreach (var thing in level.Things)
            if ((ThingKinds.All.Of(thing).Solver & SolverRole.Moving) != 0)
                return true;
        return false;
    }

    private static RoomVerdict Losing(string why, LevelData? level = null) => new(VerdictKind.CannotBeWon, why, null, null, 0, null, level);

    /// <summary>The cell a format error points at: a map row's column, or the cell of the thing on that line.</summary>
    private static LevelCell? CellOf(RoomDraft draft, LevelError error)
    {
        int row = error.Line - draft.FirstMapLine;
        if (row >= 0 && row < draft.Height)
            return new LevelCell(Math.Clamp((error.Column ?? 1) - 1, 0, draft.Width - 1), row);
        int index = error.Line - draft.ThingLine(0);
        if (index >= 0 && index < draft.Things.Count)
            return new LevelCell(draft.Things[index].X, draft.Things[index].Y);
        return null;
    }
}
