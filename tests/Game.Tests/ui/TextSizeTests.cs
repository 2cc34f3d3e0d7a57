/*
 * Walks the labels of the running game, first on the front end and then in room 1, and gathers
 * offenders into one list, so a single failure names them all. Both tests store FirstGame, set one
 * heart and reach the room as a player would, through the level select and its first button. One
 * looks for small fonts, the other for touch words.
 */
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Ui;

/// <summary>Every text the game writes stays readable in the window at its starting size of 540 x 960.</summary>
public class TextSizeTests
{
    [Fact]
    public void Every_text_of_the_front_end_and_a_room_is_at_least_the_smallest_readable_size()
    {
        using var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.FirstGame, 1));
        Live.State.hearts = 1;
        var small = new List<string>();
        Collect(w, small);
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        w.Game.Frames(2);
        Collect(w, small);

        Assert.True(small.Count == 0, "text under " + UiKit.SmallestText + " px: " + string.Join(", ", small));
    }

    // The game is played with a mouse and keys: its words say click, press or drag, never tap or swipe.
    [Fact]
    public void No_text_of_the_front_end_or_a_room_asks_for_a_tap_or_a_swipe()
    {
        using var w = new HomeWorld(prefs => prefs.SetInt(PrefKeys.FirstGame, 1));
        Live.State.hearts = 1;
        var touchWords = new List<string>();
        TouchWords(w, touchWords);
        w.OpenLevelSelect();
        w.Tap(w.LevelButtons[0]);
        w.UntilScene(LevelSceneBuilder.SceneName(1));
        TouchWords(w, touchWords);

        Assert.True(touchWords.Count == 0, "touch words: " + string.Join(", ", touchWords));
    }

    /// <summary>
    /// Matches whole words in any case: "Tap to start" is reported, while "tape" and "tapping" are
    /// not.
    /// </summary>
    private static void TouchWords(HomeWorld w, List<string> found)
    {
        foreach (var o in w.Host.Objects)
            if (!o.IsDestroyed && o.GetComponent<Label>() is { } label
                && System.Text.RegularExpressions.Regex.IsMatch(label.Text, @"\b(tap|swipe)\b", System.Text.RegularExpressions.RegexOptions.IgnoreCase))
                found.Add(Path(o) + " \"" + label.Text + "\"");
    }

    /// <summary>
    /// A size equal to UiKit.SmallestText passes; only smaller ones are added, each with its path
    /// and size.
    /// </summary>
    private static void Collect(HomeWorld w, List<string> small)
    {
        foreach (var o in w.Host.Objects)
            if (!o.IsDestroyed && o.GetComponent<Label>() is { } label && label.FontSize < UiKit.SmallestText)
                small.Add(Path(o) + " " + label.FontSize);
    }

    /// <summary>
    /// Climbs to the root first, so the result reads from the top down, as in "Canvas/Panel/Label".
    /// </summary>
    private static string Path(GameObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
