/*
 * Builds the closing scene in one pass, from the world up to the interface. Build parses the small
 * room map, centres a camera on it, and places an exit and a hero that get sprites but no play
 * logic here. The fireworks come after the camera because they are placed through it. The canvas
 * then goes over the room, and BuildTotals fills its panel and hands the value labels to an
 * EndingTotals component.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes;

/// <summary>The scene after the last level: every room cleared, the player's totals, a way home.</summary>
internal static class EndingSceneBuilder
{
    /// <summary>The last vault: a small room closed by walls, the hero beside the glowing stairs.</summary>
    public const string RoomMap = """
        name: The Last Vault
        map:
        #######
        #.....#
        #.S.E.#
        #.....#
        #######
        """;

    private const float PanelW = 440;

    public static void Build(GameHost host, int levelCount)
    {
        PersistentObjects.Ensure(host, levelCount);
        // The map must stay valid: if the parser refused it, Level would be null and the camera
        // placement below would throw.
        var room = LevelParser.Parse("ending", RoomMap).Level!;
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.Background = GameArt.Background;
        cam.Surround = GameArt.Surround(Worlds.Of(1));
        cam.PixelsPerUnit = 48;
        // Cells sit on whole coordinates, so the middle of 7 by 5 cells is (3, 2), not (3.5, 2.5).
        cam.Transform.LocalPosition = new Vector3((room.Width - 1) / 2f, (room.Height - 1) / 2f, -10);
        // At 48 pixels a cell the room is 240 high, so centred on 452 it spans 332 to 572, between
        // the line ending at 316 and the panel starting at 600.
        cam.ScreenCenter = new Vector2(Screen.Width / 2f, 452);
        RoomBuilder.Build(host, room);
        var exit = host.Create("Exit");
        exit.Transform.LocalPosition = new Vector3(room.ToWorld(room.Exit), 0);
        SpriteClips.Animated(exit, "exit", 6f, SortingLayers.OnFloor);
        var hero = host.Create("Hero");
        hero.Transform.LocalPosition = new Vector3(room.ToWorld(room.Spawn) + new Vector2(0, 0.12f), 0);
        SpriteClips.Animated(hero, "hero_idle", 4f, SortingLayers.Actors);
        Fireworks.Build(host, cam, loop: true, playOnStart: true);

        var canvas = UiKit.Canvas(host, "EndingCanvas", 10);
        UiKit.Label(canvas, "Title", new UiRect(0, 228, Screen.Width, 56), "Every vault cleared!", 40, UiKit.Gold);
        UiKit.Label(canvas, "Line", new UiRect(0, 282, Screen.Width, 34), $"You slid through all {levelCount} rooms.", 26, UiKit.Ink);
        BuildTotals(canvas, levelCount);
        var home = UiKit.Button(canvas, "Home", new UiRect(140, 816, 260, 84), "Home", () => host.Scenes.LoadScene(SceneList.StartScene), "gold", "icon_home", 32);
        UiKit.Keyboard(canvas, back: home, home);
        UiKit.Label(canvas, "Line2", new UiRect(0, 908, Screen.Width, 30), "More vaults are being dug.", 22, UiKit.Muted);
    }

    /// <summary>Stars over all rooms, gold and the player level, one row each.</summary>
    private static void BuildTotals(GameObject canvas, int levelCount)
    {
        var panel = UiKit.Panel(canvas, "Totals", UiRect.Centered(Screen.Width / 2f, 700, PanelW, 200));
        var totals = panel.AddComponent<EndingTotals>();
        totals.levelCount = levelCount;
        (string Name, string Icon, string Caption)[] rows =
        [
            ("Stars", "star_full", "Stars"),
            ("Gold", "icon_coin", "Gold"),
            ("PlayerLevel", "button_round_blue", "Player level"),
        ];
        var values = new Label[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Tops fall at 22, 76 and 130; the last row ends at 178, leaving 22 below it in the
            // 200-high panel. A fourth row needs a taller panel.
            float top = 22 + i * 54;
            var icon = UiKit.Icon(panel, rows[i].Icon, new UiRect(40, top + 2, 44, 44));
            if (rows[i].Name == "PlayerLevel")
                icon.PreserveAspect = false;
            UiKit.Label(panel, rows[i].Name + "Caption", new UiRect(104, top, 180, 48), rows[i].Caption, 26, UiKit.Muted, TextAlign.Left);
            values[i] = UiKit.Label(panel, rows[i].Name, new UiRect(240, top, PanelW - 280, 48), "0", 32, UiKit.Gold, TextAlign.Right);
        }
        // Values are matched by position, so reordering the rows means reordering these
        // assignments too.
        totals.starsText = values[0];
        totals.goldText = values[1];
        totals.levelText = values[2];
    }
}
