namespace Slipvault.Game.Daily;

/// <summary>A made room: its level file's text, the level parsed from that text, what the solver proved, and how many candidates it took.</summary>
public sealed record GeneratedRoom(long Seed, RoomDifficulty Difficulty, string Text, LevelData Level, LevelSolution Solution, int Candidates)
{
    public int Par => Solution.Par ?? 0;

    public int AllStars => Solution.AllStars ?? 0;
}
