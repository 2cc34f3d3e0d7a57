using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// The person of the route test: a reaction time after the hero rests (after the route's wait, which counts from the
/// rest) it swipes. A wait timed to one pace wins only at that pace; one that leaves the hazard's whole gap to the
/// player's reaction wins at every pace a person keeps. The hint's hourglass waits as the route does, so a player
/// who follows it and swipes when the arrow shows has the same slack.
/// </summary>
public sealed class HumanPlayerTests
{
    public static TheoryData<float, int, bool> Waits => new()
    {
        // No wait: a quick player passes before the bat comes down, a slower one meets it.
        { 0f, 30, true },
        { 0f, 55, false },
        { 0f, 80, false },
        // A wait that lets the bat go by and leaves its whole way back up to the reaction.
        { 0.9f, 30, true },
        { 0.9f, 55, true },
        { 0.9f, 80, true },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_route_wins_at_every_human_pace_only_with_the_gap_left_to_the_reaction(float wait, int hundredths, bool wins)
    {
        using var world = new LevelWorld();
        world.Load(BatShaftRoom.Text);
        var route = new LevelRoute("test", wait > 0 ? [RouteStep.Wait(wait), RouteStep.SwipeTo(LevelDirection.Right)] : [RouteStep.SwipeTo(LevelDirection.Right)]);

        var played = new RoutePlayer(world.Game).Play(route, reaction: () => hundredths / 100f);

        Assert.Single(played);
        Assert.True(played[0].Won == wins, $"wait {wait} s, reaction {hundredths / 100f} s: {played[0]}");
        Assert.Equal(!wins, played[0].Dead);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(55)]
    [InlineData(80)]
    public void A_player_who_follows_the_hint_and_swipes_a_reaction_after_the_arrow_shows_wins_as_the_route_does(int hundredths)
    {
        using var world = new LevelWorld();
        File.WriteAllText(Path.Combine(world.Game.DataDir, "room.route"), "wait 0.9\nright\n");
        Live.State.coin = 100;
        world.Load(BatShaftRoom.Text);
        var hints = world.Host.FindObjectOfType<RoomHints>()!;
        var arrow = world.Host.FindObjectOfType<HintArrow>(includeInactive: true)!;

        Assert.Equal(HintAnswer.Shown, hints.Press());
        Assert.True(arrow.Waiting);
        world.Game.Until(() => !arrow.Waiting, 240);
        world.Game.Seconds(hundredths / 100f);
        world.Swipe(120, 0);
        world.Game.Until(() => world.Canvas("WinCanvas").Enabled || world.Hero.playerDead, 240);

        Assert.False(world.Hero.playerDead, $"reaction {hundredths / 100f} s after the arrow: the bat caught the hero on {world.HeroCell}");
        Assert.True(world.Canvas("WinCanvas").Enabled);
    }
}
