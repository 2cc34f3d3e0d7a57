using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A bat comes to life: its body a little smaller than a cell, its wings beating in flight and hovering before a turn.</summary>
internal static class BatBuilder
{
    /// <summary>The bat's body: a little smaller than a cell, so it hovers just short of the wall it met.</summary>
    public const float BatSize = 0.6f;
    public const float FlyFrameRate = 10f;
    public const float HoverFrameRate = 14f;

    public static GameObject Bat(GameHost host, LevelData level, BatThing thing)
    {
        var o = LevelThingsBuilder.Enemy(host, level, thing.Cell, "Bat", thing.Enemy);
        o.AddComponent<Body>();
        LevelThingsBuilder.Trigger(o, BatSize);
        var bat = o.AddComponent<BatMovementLR>();
        bat.speed = thing.Speed;
        bat.timeBeforeTurn = thing.Turn;
        bat.leftRight = thing.Axis == LevelAxis.Horizontal;
        bat.upDown = thing.Axis == LevelAxis.Vertical;
        bat.startMovement = FirstTurn(thing.Start);

        var look = o.AddChild("Wings");
        var renderer = LookSettings.Outline(look.AddComponent<SpriteRenderer>());
        renderer.SortingLayer = SortingLayers.Actors;
        renderer.Order = 2;
        var anim = look.AddComponent<Animator>();
        anim.Renderer = renderer;
        anim.AddState("Fly", SpriteClips.Clip("bat", FlyFrameRate));
        anim.DefaultState = "Fly";
        renderer.Sprite = GameArt.Atlas["bat_0"];
        (string State, string Set)[] hovers =
        [
            (BatMovementLR.HoverTurningLeft, "bat_hover_left"),
            (BatMovementLR.HoverTurningRight, "bat_hover_right"),
            (BatMovementLR.HoverTurningDown, "bat_hover_down"),
            (BatMovementLR.HoverTurningUp, "bat_hover_up"),
        ];
        foreach (var (state, set) in hovers)
        {
            var clip = SpriteClips.Clip(set, HoverFrameRate, name: state);
            anim.AddState(state, clip);
            // The hover lasts as long as the wait before the turn, then the wings beat on in flight.
            float beats = clip.Length > 0 ? thing.Turn / clip.Length : 0f;
            anim.AddTransition(state, "Fly").WithExitTime(beats);
        }
        return o;
    }

    /// <summary>
    /// The turn sequence that makes a bat fly first the way the room file says. The vertical pair is named
    /// the other way round, so a bat that must fly up starts with the turn named after down.
    /// </summary>
    public static BatMovementLR.StartMovement FirstTurn(LevelDirection start) => start switch
    {
        LevelDirection.Left => BatMovementLR.StartMovement.Left,
        LevelDirection.Right => BatMovementLR.StartMovement.Right,
        LevelDirection.Up => BatMovementLR.StartMovement.Down,
        _ => BatMovementLR.StartMovement.Up,
    };
}
