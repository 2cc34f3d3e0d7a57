using System.Globalization;
using System.Text;

namespace Slipvault.Game.Daily;

/// <summary>
/// Makes a room from a seed at a difficulty. It sketches candidates until one is proven by the solver with every
/// star, its all-stars way longer than its par and both in the difficulty's bands, and its stars off the
/// shortest way; the room is then exactly the level file it writes, parsed back and proven again.
/// </summary>
public static class RoomGenerator
{
    /// <summary>The name the made rooms' messages go under.</summary>
    public const string FileName = "made.level";

    /// <summary>Far past what any seed of a year needs; a seed that reaches it is a fault, not a slow day.</summary>
    public const int MaxCandidates = 50_000;

    public static GeneratedRoom Make(long seed, RoomDifficulty difficulty, string name)
    {
        var random = new RoomRandom(seed, difficulty.Level);
        for (int candidate = 1; candidate <= MaxCandidates; candidate++)
        {
            var sketch = new RoomSketch(random.Between(difficulty.Width.Low, difficulty.Width.High), random.Between(difficulty.Height.Low, difficulty.Height.High));
            if (!RoomWalls.Lay(sketch, random))
                continue;
            var things = new StringBuilder();
            if (!RoomPieces.Place(sketch, difficulty, random, things))
                continue;
            if (LevelParser.Parse(FileName, Write(name, seed, difficulty, sketch, things)).Level is not LevelData bare)
                continue;
            var proof = LevelSolver.Solve(bare);
            if (!Fits(bare, proof, difficulty))
                continue;
            RoomCoins.Lay(sketch, bare, proof.AllStarsRoute, RoomCoins.ForPar(proof.Par!.Value), random);
            var text = Write(name, seed, difficulty, sketch, things);
            if (LevelParser.Parse(FileName, text).Level is not LevelData level)
                continue;
            var solution = LevelSolver.Solve(level);
            if (solution.Par == proof.Par && solution.AllStars == proof.AllStars)
                return new GeneratedRoom(seed, difficulty, text, level, solution, candidate);
        }
        throw new InvalidOperationException($"no room for seed {seed} at difficulty {difficulty.Level} in {MaxCandidates} candidates");
    }

    /// <summary>
    /// Kept only when every star can be taken, the stars cost a detour, the counts lie in the bands, and the
    /// shortest way to the exit passes at most one star: the others sit at the end of detours of their own.
    /// </summary>
    public static bool Fits(LevelData level, LevelSolution solution, RoomDifficulty difficulty)
    {
        if (solution.Par is not int par || solution.AllStars is not int allStars || level.Stars.Count != RoomPieces.StarCount)
            return false;
        if (allStars <= par || !difficulty.Par.Holds(par) || !difficulty.AllStars.Holds(allStars))
            return false;
        return RoomLook.StarsOnShortestWay(level, solution) <= 1;
    }

    private static string Write(string name, long seed, RoomDifficulty difficulty, RoomSketch sketch, StringBuilder things)
    {
        var text = new StringBuilder();
        text.Append("; made by the room generator from seed ").Append(seed.ToString(CultureInfo.InvariantCulture))
            .Append(" at difficulty ").Append(difficulty.Level.ToString(CultureInfo.InvariantCulture))
            .Append(" (").Append(difficulty.Name).Append(")\n");
        text.Append("name: ").Append(name).Append("\n\nmap:\n");
        sketch.WriteMap(text);
        if (things.Length > 0)
            text.Append("\nthings:\n").Append(things);
        return text.ToString();
    }
}
