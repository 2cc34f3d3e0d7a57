/*
 * Loads the scenes of the build list in a headless game, lets them run a few frames and reads what
 * the host noted: log lines, failed tag lookups and the objects left in the scene. Findings are
 * compared with a short table of allowed ones for the kind of scene, which KindOf derives from its
 * name. A second test runs the comparison the other way, so an allowance that no longer occurs
 * fails too. The sound test checks index constants against the loaded effects instead.
 */
using System.Reflection;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// Every scene of the build list, loaded headless as the player would reach it: no wiring line the rules
/// do not expect there, no tag looked up that no object carries, no sprite or sound asked for that does not exist.
/// </summary>
public class SceneContractTests
{
    private enum SceneKind
    {
        Home,
        Level,
        Ending,
    }

    // What the rules themselves log or look up in vain, by kind of scene, with the reason.
    private static readonly (SceneKind Kind, string What, string Why)[] Expected =
    [
        (SceneKind.Level, "PlayerSwipeControllerAudio is missing!", "the exit logs it at every level start: the scene never presets the field"),
        (SceneKind.Level, "StarManagerOnLevel is missing!", "the exit logs it at every level start, then finds the counter by its tag"),
        (SceneKind.Home, "tag Firework", "the gift and box screens look for their fireworks by tag, and home builds none yet"),
        (SceneKind.Home, "tag Firework1", "the same"),
        (SceneKind.Home, "tag Firework2", "the same"),
    ];

    /// <summary>
    /// A log line counts as a wiring fault when it contains one of these, in the same case. A
    /// message worded otherwise goes unnoticed, so new warnings should use one of them or be added
    /// here.
    /// </summary>
    private static readonly string[] WiringWords = ["does not exist", "is missing", "No sound effect", "No sprite", "No animation"];

    /// <summary>
    /// Reads the list from a game of its own, so a scene added to the build list gets its case
    /// without a change here.
    /// </summary>
    public static TheoryData<int, string> BuildList()
    {
        using var game = new TestGame();
        var rows = new TheoryData<int, string>();
        foreach (var scene in game.Host.Scenes.BuildList)
            rows.Add(scene.Index, scene.Name);
        return rows;
    }

    [Theory]
    [MemberData(nameof(BuildList))]
    public void A_scene_finds_everything_its_behaviours_look_for(int index, string name)
    {
        using var game = new TestGame();
        var kind = KindOf(name);
        // Marks where the log stands, so lines from setting up the game are not blamed on the
        // scene.
        int logBefore = game.Host.Log.Lines.Count;
        game.Host.Scenes.LoadScene(index);
        game.Frames(5);
        Assert.Equal(name, game.Host.Scenes.ActiveSceneName);

        var found = game.Host.Log.Lines.Skip(logBefore)
            .Select(l => l.Line)
            .Where(l => WiringWords.Any(l.Contains))
            .Concat(game.Host.MissedTagLookups.Select(t => "tag " + t))
            .Distinct();
        // An allowance holds for its own kind only: a missed Firework tag passes at home and fails
        // in a level. The whole text must match, so a line with anything added to it is
        // unexpected.
        var expected = Expected.Where(e => e.Kind == kind).Select(e => e.What).ToHashSet();
        var unexpected = found.Where(f => !expected.Contains(f)).ToList();
        Assert.Empty(unexpected);
        Assert.Empty(Unusable(game.Host));
        Assert.Empty(TagsOutsideTheTable(game.Host));
    }

    [Fact]
    public void The_allowed_lines_still_happen()
    {
        // An allowance that nothing needs any more would hide the next real fault.
        using var game = new TestGame();
        // The kind is kept with each text, because the same line from another kind of scene does
        // not justify the allowance.
        var seen = new HashSet<(SceneKind, string)>();
        foreach (var scene in game.Host.Scenes.BuildList)
        {
            int logBefore = game.Host.Log.Lines.Count;
            game.Host.Scenes.LoadScene(scene.Index);
            game.Frames(5);
            var kind = KindOf(scene.Name);
            foreach (var l in game.Host.Log.Lines.Skip(logBefore))
                seen.Add((kind, l.Line));
            foreach (var t in game.Host.MissedTagLookups)
                seen.Add((kind, "tag " + t));
        }
        Assert.Empty(Expected.Where(e => !seen.Contains((e.Kind, e.What))).Select(e => $"{e.Kind}: {e.What}"));
    }

    [Fact]
    public void Every_sound_index_the_behaviours_name_has_its_effect()
    {
        using var game = new TestGame();
        // The start scene is loaded first, since the effects are read from the audio object kept
        // in the live state.
        game.Host.Scenes.LoadScene(SceneList.StartScene);
        game.Frames(2);
        var sfx = Live.State.Kept.audio!.sfx;
        // Collects int constants of the game whose name ends in Sound, private ones included. An
        // index under another name, or written as a bare number, is not checked.
        var named = typeof(GameStatics).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name.EndsWith("Sound", StringComparison.Ordinal))
            .Select(f => (Name: f.DeclaringType!.Name + "." + f.Name, Index: (int)f.GetRawConstantValue()!))
            .ToList();
        // Without this a change of naming would leave the list empty and the test would pass
        // without checking a thing.
        Assert.NotEmpty(named);
        // The range is tested before the array is read, so a bad index is reported and does not
        // throw. An empty slot, a missing clip and a clip without samples all fail the pattern.
        var silent = named.Where(n => n.Index < 0 || n.Index >= sfx.Length || sfx[n.Index]?.Clip is not { Samples.Length: > 0 }).ToList();
        Assert.Empty(silent);
    }

    /// <summary>
    /// A name that is neither the start nor the ending scene counts as a level, so a new scene of
    /// another sort gets the level allowances until it has a case here.
    /// </summary>
    private static SceneKind KindOf(string name) => name switch
    {
        SceneList.StartScene => SceneKind.Home,
        SceneList.EndingScene => SceneKind.Ending,
        _ => SceneKind.Level,
    };

    /// <summary>Objects tagged with a name the tag table does not hold: a slip there would pass every lookup unseen.</summary>
    private static List<string> TagsOutsideTheTable(GameHost host)
    {
        // The tag of an object that was given none; it is skipped, as the table is not asked to
        // hold it.
        const string NoTag = "Untagged";
        var table = typeof(Tags).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToHashSet();
        return host.Objects.Where(o => o.Tag != NoTag && !table.Contains(o.Tag)).Select(o => $"{o.Name}: tag {o.Tag}").Distinct().ToList();
    }

    /// <summary>Drawn things with a picture from outside the atlas or none at all, and sounds with nothing in them.</summary>
    private static List<string> Unusable(GameHost host)
    {
        var bad = new List<string>();
        var atlas = GameArt.Atlas;
        foreach (var o in host.Objects)
        {
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    // A renderer without a sprite is passed over; only a sprite whose name the
                    // atlas does not know is reported.
                    case SpriteRenderer r when r.Sprite != null && !atlas.TryGet(r.Sprite.Name, out _):
                        bad.Add($"{o.Name}: sprite {r.Sprite.Name} is not in the atlas");
                        break;
                    // Applies when the button's object has an Image with no sprite. A button
                    // without an Image does not match.
                    case Button b when o.GetComponent<Image>() is { Sprite: null }:
                        bad.Add($"{o.Name}: button {b} has no picture");
                        break;
                    // The pattern needs a clip to look into, so a source with no clip yet is left
                    // out and only a clip of zero samples is reported.
                    case AudioSource { Clip.Samples.Length: 0 }:
                        bad.Add($"{o.Name}: sound source with an empty sound");
                        break;
                }
            }
        }
        return bad;
    }
}
