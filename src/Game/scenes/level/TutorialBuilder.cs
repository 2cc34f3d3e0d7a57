/*
 * Builds the swipe lesson as two canvases, the explanation and a goal hint, plus a trigger area in
 * the room that is handed the hint. Build creates both canvases disabled and wires them to the
 * Tutorial, TutorialHint and Tutorial1 components. FirstStop works out from the level's cells
 * alone where the trigger goes, and BuildHand puts a looping hand on the explanation panel.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The swipe tutorial of a level that asks for it: a canvas that explains the swipe and a hint hidden at the first stop.</summary>
internal static class TutorialBuilder
{
    public const int Order = 20;

    public static void Build(GameHost host, LevelSceneContext ctx)
    {
        var canvasObject = UiKit.Canvas(host, "Tutorial", Order, enabled: false);
        UiKit.Veil(canvasObject, 120);
        var panel = UiKit.Panel(canvasObject, "Panel", UiRect.Centered(270, 640, 460, 360));
        UiKit.Label(panel, "Title", new UiRect(0, 30, 460, 44), "How to slide", 36, UiKit.Gold);
        UiKit.Label(panel, "Line1", new UiRect(0, 84, 460, 30), "Press an arrow key (or drag)", 24, UiKit.Ink);
        UiKit.Label(panel, "Line2", new UiRect(0, 116, 460, 30), "and the hero slides on", 24, UiKit.Ink);
        UiKit.Label(panel, "Line3", new UiRect(0, 148, 460, 30), "until a wall stops it.", 24, UiKit.Ink);
        BuildHand(panel);
        var tutorial = canvasObject.AddComponent<Tutorial>();
        var go = UiKit.Button(panel, "Go", new UiRect(110, 264, 240, 72), "Let's go!", () => tutorial.SkipTutorial(), "green", null, 30);
        // Esc stays the pause key here; Enter, Space and the arrow keys send the tutorial away.
        UiKit.Keyboard(canvasObject, back: null, go);

        var hintCanvas = UiKit.Canvas(host, "TutorialHint", LevelHud.Order + 1, enabled: false);
        hintCanvas.AddComponent<TutorialHint>();
        var hint = hintCanvas.AddChild("Hint");
        var back = hint.AddComponent<Image>();
        back.Rect = new UiRect(40, Screen.Height - LevelHud.BottomBar - 70, Screen.Width - 80, 56);
        back.Color = new Rgba(22, 18, 32, 210);
        back.RaycastTarget = false;
        UiKit.Label(hint, "Text", new UiRect(0, 0, Screen.Width - 80, 56), "Reach the glowing stairs!", 26, UiKit.Gold);

        var area = host.Create("Tutorial1");
        // The trigger sits on the cell where a first slide would end, so it depends on FirstStop
        // trying directions in its fixed order.
        area.Transform.LocalPosition = new Vector3(ctx.Level.ToWorld(FirstStop(ctx.Level)), 0);
        var box = area.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.5f, 0.5f);
        area.AddComponent<Tutorial1>().panel5 = hint;
    }

    /// <summary>Where the hero first comes to rest: the end of the first slide that goes anywhere.</summary>
    public static LevelCell FirstStop(LevelData level)
    {
        // The order decides the result when several directions are open: a spawn open to the right
        // and upward gives the stop on the right.
        LevelDirection[] order = [LevelDirection.Right, LevelDirection.Up, LevelDirection.Left, LevelDirection.Down];
        foreach (var d in order)
        {
            var at = level.Spawn;
            // Looks one cell ahead, so the slide ends on the last floor cell: two floor cells and
            // then a wall give the second cell.
            while (level.CellAt(at.Step(d)).IsFloor())
                at = at.Step(d);
            if (at != level.Spawn)
                return at;
        }
        // Reached only when no neighbour of the spawn in the four directions is floor.
        return level.Spawn;
    }

    private static void BuildHand(GameObject panel)
    {
        var hand = UiKit.Icon(panel, "hand", new UiRect(200, 186, 64, 64));
        var anim = hand.GameObject.AddComponent<Animator>();
        // Keeps the hand moving even if the game's time scale is zero.
        anim.UnscaledTime = true;
        var t = hand.Transform;
        anim.AddState("Swipe", new AnimationClip("Swipe", 1.4f, loop: true)
        {
            Animate = (_, time) =>
            {
                float k = Math.Clamp(time / 0.9f, 0f, 1f);
                // Eases out from -110 to 110: at 0.45 s k is 0.5 and x is 55. From 0.9 s the hand
                // rests at 110 until the 1.4 s loop restarts.
                t.LocalPosition = new Vector3(-110 + 220 * (1 - (1 - k) * (1 - k)), 0, 0);
            },
        });
    }
}
