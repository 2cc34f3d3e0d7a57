/*
 * Runs ThingKindCheck.Problems against the registered kinds, one case per kind, and expects no
 * problems. It then tries the check itself by handing it a bat with one piece spoiled, wrapped in
 * SlippedKind, and looking for the line that names the fault. A separate test goes the other way,
 * from the hazard cards back to the kinds that bring them. KindNamed is the lookup the cases
 * share.
 */
namespace Slipvault.Game.Tests;

/// <summary>Every kind of thing a room can hold is whole: read, built, solved, reported, met and drawn as its descriptor says.</summary>
public sealed class ThingKindTests
{
    public static TheoryData<string> Kinds()
    {
        var names = new TheoryData<string>();
        // The theory carries names, not kinds, so a failing case shows which kind it was; the test
        // finds the kind again through KindNamed.
        foreach (var kind in ThingKinds.All.All)
            names.Add(kind.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_whole(string name)
    {
        using var game = new TestGame();
        var kind = KindNamed(ThingKinds.All, name);

        // The whole list goes in beside the kind, because a fault such as a repeated name only
        // shows against the other kinds.
        var problems = ThingKindCheck.Problems(ThingKinds.All, kind, game);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_hazard_card_is_the_card_of_a_kind()
    {
        // Unclaimed cards are gathered before the assertion, so one failure names them all.
        var unclaimed = new List<string>();
        foreach (var card in HazardCards.All)
            if (!ThingKinds.All.All.Any(k => k.CardName == card.Name))
                unclaimed.Add(card.Name);

        Assert.True(unclaimed.Count == 0, "cards no kind brings, never shown: " + string.Join(", ", unclaimed));
    }

    /// <summary>Each way of leaving a kind half written, tried on the bat, is named with the piece it misses.</summary>
    [Theory]
    [InlineData(KindSlip.NoReadArm, "bat: parse: its line reads as no thing")]
    [InlineData(KindSlip.NoBuildArm, "bat: build: built 0 objects for its 1")]
    [InlineData(KindSlip.NoContactRow, "bat: contact: its bat meets the hero by the bat row, not none")]
    [InlineData(KindSlip.NoReportName, "bat: report: it harms the hero, but has no name for the probe")]
    [InlineData(KindSlip.MissingArt, "bat: art: the atlas has no \"bat_never_drawn\"")]
    [InlineData(KindSlip.NotMovingToTheSolver, "bat: solver: it harms the hero, but the solver takes it as neither deadly, timed nor moving")]
    [InlineData(KindSlip.NotMovingToTheBench, "bat: bench: it moves, but the bench does not count it among the moving things")]
    [InlineData(KindSlip.SecondOfItsName, "bat: listing: a second kind has its name")]
    [InlineData(KindSlip.DeadlyToNoOne, "bat: contact: the solver takes it as deadly, but it has no contact row")]
    public void A_kind_with_a_piece_missing_is_named_with_that_piece(KindSlip slip, string problem)
    {
        using var game = new TestGame();
        var bat = KindNamed(ThingKinds.All, "bat");
        var slipped = new SlippedKind(bat, slip);
        var list = new List<ThingKind>();
        // The real bat is dropped so the slipped one stands in for it. Only SecondOfItsName keeps
        // both, since that fault needs two kinds of one name.
        foreach (var kind in ThingKinds.All.All)
            if (kind != bat || slip == KindSlip.SecondOfItsName)
                list.Add(kind);
        // A second bat goes at the very end, behind the real one, which makes it the later of the
        // two. Any other slipped bat goes in just ahead of the sword, so the sword must be in the
        // list.
        list.Insert(slip == KindSlip.SecondOfItsName ? list.Count : list.IndexOf(KindNamed(ThingKinds.All, "sword")), slipped);
        var kinds = new ThingKindList(list);

        var problems = ThingKindCheck.Problems(kinds, slipped, game);

        // One slip may bring further problems with it, so the case asks only that its own line,
        // compared whole, is among them.
        Assert.Contains(problem, problems);
    }

    /// <summary>
    /// Returns the first kind of that name and throws when there is none, so a misspelt name stops
    /// the test at the lookup and not at a later null.
    /// </summary>
    internal static ThingKind KindNamed(ThingKindList kinds, string name)
    {
        foreach (var kind in kinds.All)
            if (kind.Name == name)
                return kind;
        throw new KeyNotFoundException(name);
    }
}
