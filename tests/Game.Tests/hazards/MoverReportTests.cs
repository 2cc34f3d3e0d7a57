/*
 * Loads one room with four movers and compares the joined kind and state of its hazard reports at
 * the start, after 0.5 s and after 1.1 s. The spinner is there to show that it reports nothing.
 */
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>What the movers tell a probe of the room: their kind as the room file names it and their state now.</summary>
public class MoverReportTests
{
    [Fact]
    public void Bats_swords_and_saws_report_their_kind_and_state_as_they_change()
    {
        using var w = new LevelWorld();
        w.Load("""
            name: Report
            map:
            ########
            #S.....#
            #......#
            #.....E#
            ########

            things:
            bat 5,2 axis=horizontal start=right speed=4
            sword 3,3 period=1
            saw 2,2
            spinner 1,3
            """);
        var reports = new List<IHazardReport>();
        string Seen()
        {
            w.Host.FindObjectsOfType(reports);
            return string.Join(" ", reports.Select(r => r.ReportKind + ":" + r.ReportState));
        }
        Assert.Equal("bat:flying sword:resting saw:armed", Seen());
        // The bat has one cell to fly to the wall, 0.25 s at speed 4, so it hovers by now; the
        // sword, with period 1, starts to swing only after the next wait.
        w.Game.Seconds(0.5f);
        Assert.Equal("bat:hovering sword:resting saw:armed", Seen());
        w.Game.Seconds(0.6f);
        Assert.Equal("bat:hovering sword:swinging saw:armed", Seen());
    }
}
