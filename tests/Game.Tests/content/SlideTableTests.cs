/*
 * Compares SlideTable with a plain SlideSimulator in the shipped rooms. For each room it walks the
 * cells a player could stand on, the four directions and the possible star sets, and asks both for
 * the same swipe. End, whole result and the table's reported recent state must agree, so a swipe
 * stored for one star set is proved against the others.
 */
namespace Slipvault.Game.Tests;

/// <summary>The solver plays each swipe from a cell once and reuses it for every set of stars taken.</summary>
public sealed class SlideTableTests
{
    private static readonly Slipvault.Engine.Storage Storage = new(Path.GetTempPath());

    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private static readonly LevelDirection[] Directions = [LevelDirection.Up, LevelDirection.Down, LevelDirection.Left, LevelDirection.Right];

    public static TheoryData<string> Rooms => new(LevelCheck.ShippedLevels(Storage, Content).Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_swipe_from_the_table_is_the_swipe_played_with_those_stars_taken(string room)
    {
        var level = LevelParser.Load(Storage, Path.Combine(Content, "levels", room)).Level!;
        var played = new SlideSimulator(level);
        // The table gets a simulator of its own, so filling it cannot disturb the one used as the
        // reference.
        var table = new SlideTable(level, new SlideSimulator(level));
        // One bit per star: a room with 3 stars has 8 sets, numbered 0 to 7.
        var starSets = 1 << level.Stars.Count;
        var checkedSwipes = 0;

        for (var y = 0; y < level.Height; y++)
        {
            for (var x = 0; x < level.Width; x++)
            {
                var from = new LevelCell(x, y);
                if (level.CellAt(from).IsWall() || level.CellAt(from) == CellKind.Nothing)
                    continue;
                foreach (var dir in Directions)
                {
                    // Stars in a scrambled order, so a table filled from any set must serve the others.
                    for (var k = 0; k < starSets; k++)
                    {
                        // The number of sets is a power of two and 5 is odd, so each set comes up
                        // once: with 8 sets and x + y = 0 the order is 0, 5, 2, 7, 4, 1, 6, 3.
                        var stars = (k * 5 + x + y) % starSets;
                        var fromTable = table.Slide(from, stars, dir, out var after);
                        var direct = played.Slide(from, stars, dir);
                        var where = $"{room} from {from} {dir} with stars {stars}";
                        Assert.True(direct.End == fromTable.End, $"{where}: {fromTable.End}, played {direct.End}");
                        // For a deadly swipe just the kind of end has to match; the other fields
                        // are not compared.
                        if (direct.End == SlideEnd.Dead)
                            continue;
                        Assert.True(direct == fromTable, $"{where}: {fromTable}, played {direct}");
                        var stillUp = direct.End == SlideEnd.Rest && LevelSolver.BesideSpikedWall(level, direct.Cell)
                            ? played.StillRecentAfter(SlideSimulator.NoneRecent) : SlideSimulator.NoneRecent;
                        Assert.Equal(stillUp, after);
                        checkedSwipes++;
                    }
                }
            }
        }
        // Without this a room whose swipes were all skipped or deadly would pass with nothing
        // compared.
        Assert.True(checkedSwipes > 0, $"{room}: no swipe went anywhere");
    }
}
