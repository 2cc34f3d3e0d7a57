/*
 * Checks when the hero's red marker and its explaining note appear and go. Skill points are set
 * before Load, because the marker is judged as the room starts; a pref then records that the note
 * was shown. The marker needs more than two points and a start clear of hazards, while the note
 * also needs that pref to be unset.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Level;

/// <summary>The red marker of unspent skill points: explained the first time, gone at the first swipe, kept away from hazards.</summary>
public class RedMarkerTests
{
    private const string Clear = "map:\n#######\n#S...E#\n#.....#\n#....T#\n#######\n";

    private static GameObject Marker(LevelWorld w) => w.Hero.GameObject.FindChild("RedMarker")!;

    /// <summary>
    /// Destroyed objects are skipped, so after a second Load a note left from the earlier room is
    /// not taken for the new one.
    /// </summary>
    private static GameObject Note(LevelWorld w) => w.Host.Objects.First(o => o.Name == RedMarkerNote.Name && !o.IsDestroyed);

    [Fact]
    public void The_first_marker_comes_with_its_line_and_both_go_at_the_first_swipe_and_the_line_is_not_shown_again()
    {
        using var w = new LevelWorld();
        Live.State.skillPoints = 3;
        w.Load(Clear);

        Assert.True(Marker(w).ActiveSelf);
        Assert.True(Note(w).ActiveInHierarchy);
        Assert.Equal(PlayerRedMarker.ExplainText, Note(w).GetComponentInChildren<Label>()!.Text);
        Assert.Equal(1, w.Host.Prefs.GetInt(PrefKeys.RedMarkerExplained, 0));

        w.Game.PressKey(Key.Down);
        w.UntilStill();
        Assert.False(Marker(w).ActiveSelf);
        Assert.False(Note(w).ActiveSelf);

        // The same world is loaded again with its points and prefs kept: the marker returns, but
        // the stored pref keeps the note hidden.
        w.Load(Clear);
        Assert.True(Marker(w).ActiveSelf);
        Assert.False(Note(w).ActiveSelf);
    }

    // The marker is a warning sign in shape: it never stands beside one of the room's own.
    [Theory]
    [InlineData(Clear, 3, true)]
    [InlineData(Clear, 2, false)]
    [InlineData("map:\n#######\n#S.^.E#\n#.....#\n#######\n", 3, false)]
    [InlineData("map:\n#######\n#S...E#\n#..T..#\n#######\n", 3, false)]
    [InlineData("map:\n#######\n#S...E#\n#.....#\n#######\nthings:\nsaw 3,2\n", 3, false)]
    [InlineData("map:\n########\n#S....E#\n#.....^#\n########\n", 3, true)]
    public void The_marker_shows_with_points_to_spend_and_no_hazard_within_two_cells_of_the_start(string room, int points, bool shown)
    {
        using var w = new LevelWorld();
        Live.State.skillPoints = points;
        w.Load(room);

        // Hazards at (3,1) and (3,2) are two columns from the start at (1,1) and hide the marker,
        // whether drawn in the map or listed under things. Those at (5,3) and (6,2) are four and
        // five columns away and do not.
        Assert.Equal(shown, Marker(w).ActiveSelf);
    }
}
