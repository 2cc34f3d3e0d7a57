/*
 * Checks the editor's tool palette against the level format. One test walks the registered kinds
 * and looks up the tool and atlas picture for each. The other paints a fresh thing through
 * RoomEditing and parses the level text that results.
 */
namespace Slipvault.Game.Tests;

public sealed class EditorPaletteTests
{
    [Fact]
    public void Every_kind_of_the_format_is_a_tool_with_a_picture_of_the_games_own_art()
    {
        var tools = EditorPalette.Tools;
        foreach (var kind in ThingKinds.All.All)
        {
            // Single fails on a missing tool as well as on two tools for one kind.
            var tool = kind.MapChar is char c ? tools.Single(t => t.MapChar == c) : tools.Single(t => t.ThingKind == kind.Name);
            var picture = RoomGridView.Picture(GameArt.Atlas, tool.Sprite);
            Assert.True(picture != GameArt.Atlas[EditorPalette.UnknownSprite], $"{kind.Name}: no picture \"{tool.Sprite}\" in the atlas");
        }
        Assert.Contains(tools, t => t.MapChar == ' ');
    }

    [Fact]
    public void A_new_thing_starts_with_options_the_format_accepts()
    {
        foreach (var tool in EditorPalette.Tools.Where(t => t.ThingKind != null))
        {
            var kind = ThingKinds.All.Named(tool.ThingKind!)!;
            var draft = DraftReader.Read(Room, out _)!;
            var editing = new RoomEditing(draft);
            editing.ChooseTool(EditorPalette.IndexOfThing(tool.ThingKind!));
            // The cells match Room: (2, 2) is floor, (4, 0) is the W in the top wall and (0, 2) is
            // plain wall.
            var (x, y) = kind.Place switch
            {
                ThingPlace.Floor => (2, 2),
                ThingPlace.SpikedWall => (4, 0),
                _ => (0, 2),
            };

            editing.Paint(x, y);

            var errors = LevelParser.Parse("room", editing.Draft.ToLevelText()).Errors;
            // Errors are tolerated only for a kind that declares ExampleNeeds.
            Assert.True(errors.IsEmpty || kind.ExampleNeeds != null, $"{tool.Name}: {string.Join("; ", errors)}");
        }
    }

    private const string Room =
        "map:\n####W####\n#S......#\n#.......#\n#.......#\n#......E#\n#########\n";
}
