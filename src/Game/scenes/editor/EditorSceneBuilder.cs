/*
 * Builds the room editor scene in one pass. Build resets the run state, opens the editing session
 * and hands that one RoomEditing object to the grid, the palette, the key handler and the labels,
 * so they work on the same room. Play, save, share and home are stored as actions on
 * RoomEditorKeys, and the buttons call them from there, which keeps mouse and keyboard on one
 * path. Undo, redo and the size buttons call the session directly.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Editor;

/// <summary>
/// The room editor "Editor": the room on a grid drawn with the game's art, the palette, the live verdict, and the
/// buttons the mouse reaches (undo, redo, play, save, share, home, and the room's size at its right and bottom edges).
/// </summary>
public static class EditorSceneBuilder
{
    public const string SceneName = "Editor";
    public const string PlayLabel = "Play";
    public const string SaveLabel = "Save";
    public const string ShareLabel = "Share";

    /// <summary>Its build index: after the options screen.</summary>
    public static int BuildIndex(int levelCount) => levelCount + 3;

    public static void Build(GameHost host, int levelCount)
    {
        // Time scale, own-room run and pause flag live on the host and outlast a scene, so they
        // are put back here before anything is built; otherwise the editor could open with time
        // still stopped.
        host.Time.TimeScale = 1f;
        host.State.OwnRoom.End();
        host.State.GameIsPaused = false;
        PersistentObjects.Ensure(host, levelCount);
        var cam = host.Create("Main Camera").AddComponent<Camera>();
        cam.Background = GameArt.Background;
        cam.Surround = GameArt.Surround(Worlds.Of(1));
        var editing = host.State.Editor.Open();
        var canvas = UiKit.Canvas(host, "EditorCanvas", 10);
        HomeKit.Strip(canvas, "TopBar", 0, 120, edgeBelow: true);
        UiKit.Label(canvas, "Title", new UiRect(20, 10, 500, 44), "Room editor", 36, UiKit.Gold, TextAlign.Left);
        // The room name, verdict, tool and entry labels start empty. EditorLabels receives them at
        // the end of Build, together with the session and the keys it reads.
        var name = UiKit.Label(canvas, "RoomName", new UiRect(20, 56, 500, 28), "", 24, UiKit.Ink, TextAlign.Left);
        var verdict = UiKit.Label(canvas, "Verdict", new UiRect(10, 86, 520, 30), "", 20, UiKit.Ink, TextAlign.Left);

        var grid = canvas.AddChild("Grid").AddComponent<RoomGridView>();
        grid.Rect = new UiRect(20, 130, 500, 520);
        grid.Editing = editing;
        var palette = canvas.AddChild("Palette").AddComponent<PaletteView>();
        // Two rows of slots. The tool line begins at 744, which leaves 84 pixels below the
        // palette's top at 660.
        palette.Rect = new UiRect(10, 660, 520, 2 * PaletteView.Slot);
        palette.Editing = editing;
        var tool = UiKit.Label(canvas, "Tool", new UiRect(10, 744, 520, 28), "", 20, UiKit.Ink, TextAlign.Left);
        var entry = UiKit.Label(canvas, "Entry", new UiRect(10, 772, 520, 28), "", UiKit.SmallestText, UiKit.Muted, TextAlign.Left);

        var keys = canvas.AddComponent<RoomEditorKeys>();
        keys.editing = editing;
        keys.home = () => host.Scenes.LoadScene(SceneList.StartScene);
        keys.play = () => EditorActions.Play(host);
        keys.save = () => EditorActions.Save(host);
        keys.share = () => EditorActions.Share(host);
        BuildButtons(canvas, editing, keys);

        var labels = canvas.AddComponent<EditorLabels>();
        labels.editing = editing;
        labels.keys = keys;
        labels.name = name;
        labels.verdict = verdict;
        labels.tool = tool;
        labels.entry = entry;
    }

    private static void BuildButtons(GameObject canvas, RoomEditing editing, RoomEditorKeys keys)
    {
        (string Name, string Label, Action Click, string Colour)[] main =
        [
            ("Undo", "Undo", () => editing.Undo(), "grey"),
            ("Redo", "Redo", () => editing.Redo(), "grey"),
            (PlayLabel, PlayLabel, () => keys.play?.Invoke(), "green"),
            (SaveLabel, SaveLabel, () => keys.save?.Invoke(), "gold"),
            (ShareLabel, ShareLabel, () => keys.share?.Invoke(), "blue"),
            ("Home", "Home", () => keys.home?.Invoke(), "grey"),
        ];
        // Each button is 82 wide on a step of 87, leaving gaps of 5. The sixth starts at 10 + 5 *
        // 87 = 445 and ends at 527, so a seventh would not fit a row of this width.
        for (int i = 0; i < main.Length; i++)
            UiKit.Button(canvas, main[i].Name, new UiRect(10 + i * 87, 808, 82, 64), main[i].Label, main[i].Click, main[i].Colour, null, 22);
        (string Name, LevelDirection Edge, int More)[] sizes =
        [
            ("Wider", LevelDirection.Right, 1),
            ("Narrower", LevelDirection.Right, -1),
            ("Taller", LevelDirection.Down, 1),
            ("Shorter", LevelDirection.Down, -1),
        ];
        for (int i = 0; i < sizes.Length; i++)
        {
            // Copies made inside the loop body give each click handler its own edge and step; a
            // handler that read sizes[i] itself would see i after the loop had ended. "Narrower",
            // for example, keeps Right and -1.
            var (n, edge, more) = sizes[i];
            UiKit.Button(canvas, n, new UiRect(10 + i * 131, 882, 124, 56), n, () => editing.Resize(edge, more), "grey", null, 22);
        }
    }
}
