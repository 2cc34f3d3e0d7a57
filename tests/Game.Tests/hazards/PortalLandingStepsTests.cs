using System.Globalization;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// A portal puts the hero on its target after the frame's slide step, so the step in which the hero was carried
/// still counts as a step of sliding: the slide model and the real game agree on the steps and the cell, whether
/// the target has a wall straight ahead, open floor, or the hero already stood still when it was carried.
/// </summary>
public sealed class PortalLandingStepsTests
{
    /// <summary>Right along the top hall over the portal; its target (4,2) has a wall to its right, or two cells of floor.</summary>
    private static string Hall(string targetRow, float delay) => $"""
        name: Landing
        map:
        ##########
        #S.......#
        {targetRow}
        ##########
        things:
        portal 2,1 to=4,2 delay={delay.ToString(CultureInfo.InvariantCulture)}
        """;

    private const string WallAhead = "#E##.#####";
    private const string OpenAhead = "#E##...###";

    public static TheoryData<string, float, int, LevelCell> Landings => new()
    {
        // Carried while sliding onto a cell with a wall ahead: the touch on step 2, the jump after step 2 + 60 * delay.
        { WallAhead, 0.1f, 8, new LevelCell(4, 2) },
        { WallAhead, 0.25f, 17, new LevelCell(4, 2) },
        { WallAhead, 0.3f, 20, new LevelCell(4, 2) },
        { WallAhead, 0.35f, 23, new LevelCell(4, 2) },
        // Carried while sliding onto open floor: it slides on two cells.
        { OpenAhead, 0.15f, 19, new LevelCell(6, 2) },
        // Already standing at the far wall (28 steps) when carried: the jump adds no step.
        { WallAhead, 0.5f, 28, new LevelCell(4, 2) },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_model_and_the_game_count_the_same_steps_for_a_slide_a_portal_carries(string targetRow, float delay, int moves, LevelCell rest)
    {
        using var world = new LevelWorld();
        world.Load(Hall(targetRow, delay));
        var model = LevelSolver.Replay(world.Level, [LevelDirection.Right])[0];
        var played = new RoutePlayer(world.Game).Play(LevelRoute.FromSwipes("test", [LevelDirection.Right]))[0];

        Assert.Equal((SlideEnd.Rest, rest, moves), (model.End, model.Cell, model.Moves));
        Assert.False(played.Dead);
        Assert.Equal((rest, moves), (played.Cell, played.Moves));
    }
}
