/*
 * Assembles the hero from a root object and children. The root carries the body, footsteps and
 * swipe controller; children carry the trigger collider, the skin, the ability effects, the marker
 * and the blood. Build runs the helpers in order, and BuildDeathLook needs the controller and the
 * skin holder made before it. Other code can reach the parts through their tags and the returned
 * controller.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The hero: body and swipe controller, its collider, the skin holder with its animations, shadow, marker and blood.</summary>
internal static class HeroBuilder
{
    /// <summary>Cells per second; with 1/60 s steps the hero moves exactly a quarter cell a step.</summary>
    public const int Speed = 15;

    /// <summary>The look-ahead ray: long enough to see a wall half a cell away, short of the next step.</summary>
    public const float RayLength = 0.6f;

    /// <summary>The hero in the skin the player selected (the first skin when the stored choice cannot be worn).</summary>
    public static PlayerSwipeController Build(GameHost host, LevelData level)
    {
        // The spawn point is an object of its own, not a child of the hero, so it keeps marking
        // the start cell once the hero moves away.
        var spawn = host.Create("SpawnPoint");
        spawn.Tag = Tags.SpawnPoint;
        spawn.Transform.LocalPosition = new Vector3(level.ToWorld(level.Spawn), 0);

        var hero = host.Create("Player");
        hero.Tag = Tags.Player;
        hero.Layer = Layers.Hero;
        hero.Transform.LocalPosition = spawn.Transform.LocalPosition;
        hero.AddComponent<Body>();
        // Only prepared here, as a loop at half volume; this builder does not start it.
        var footsteps = hero.AddComponent<AudioSource>();
        footsteps.Clip = GameSounds.Bank.Footsteps;
        footsteps.Loop = true;
        footsteps.Volume = 0.5f;
        var controller = hero.AddComponent<PlayerSwipeController>();
        controller.speed = Speed;
        controller.rayLength = RayLength;
        // The look-ahead ray is limited to this mask, so what lies outside it does not stop the
        // hero.
        controller.blockingLayer = Layers.BlockingMask;

        // The collider sits on a child with its own tag, so a contact reports PlayerCollider, not
        // Player. At 0.7 of a cell it leaves 0.15 free on each side when the hero stands centred.
        var collider = hero.AddChild("PlayerCollider");
        collider.Tag = Tags.PlayerCollider;
        collider.Layer = Layers.Hero;
        var box = collider.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.7f, 0.7f);

        // The same index picks the sprites and goes to CharacterSelection, so the look and the
        // recorded choice agree.
        int selected = SkinCatalog.Selected(host.Prefs);
        var holder = BuildSkin(hero, GameArt.SkinName(selected));
        holder.AddComponent<CharacterSelection>().index = selected;
        holder.AddComponent<ShieldExpire>();
        AbilityEffects.Build(hero);
        BuildMarker(hero);
        BuildBlood(hero);
        BuildDeathLook(host, hero, controller, holder);
        return controller;
    }

    private static GameObject BuildSkin(GameObject hero, string skin)
    {
        // The picture lives on a child so it can be raised by 0.12 without moving the body or the
        // collider off the cell's centre.
        var holder = hero.AddChild("CharacterSelection");
        holder.Tag = Tags.CharacterSelection;
        holder.Transform.LocalPosition = new Vector3(0, 0.12f, 0);
        var renderer = LookSettings.Outline(holder.AddComponent<SpriteRenderer>());
        renderer.SortingLayer = SortingLayers.Actors;
        renderer.Order = 10;
        var anim = holder.AddComponent<Animator>();
        anim.Renderer = renderer;
        // Idle starts true and the four running flags false, so the hero begins at rest. The names
        // must match those in the table below, since the transitions look them up by text.
        anim.AddBool("Idle", true);
        anim.AddBool("RunningLeft");
        anim.AddBool("RunningRight");
        anim.AddBool("RunningUp");
        anim.AddBool("RunningDown");
        anim.AddState("Idle", SpriteClips.Clip(skin + "_idle", 4f));
        (string State, string Set, string Param)[] runs =
        [
            ("RunLeft", "_run_left", "RunningLeft"),
            ("RunRight", "_run_right", "RunningRight"),
            ("RunUp", "_run_up", "RunningUp"),
            ("RunDown", "_run_down", "RunningDown"),
        ];
        // Each direction gets a clip named after the skin, such as the skin name plus "_run_left",
        // and a transition from any state, so a turn can go straight from one run to another
        // without passing through idle.
        foreach (var (state, set, param) in runs)
        {
            anim.AddState(state, SpriteClips.Clip(skin + set, 14f));
            anim.AddAnyStateTransition(state, AnimatorCondition.If(param));
        }
        anim.DefaultState = "Idle";
        // Gives the renderer a picture from the outset, before the animator has set a frame.
        renderer.Sprite = GameArt.Atlas[skin + "_idle_0"];
        var shadow = holder.AddComponent<PlayerShadow>();
        shadow.offset = new Vector2(0.06f, -0.2f);
        shadow.shadowColor = new Rgba(0, 0, 0, 90);
        return holder;
    }

    /// <summary>The flash and dim of a death, and the blood left on the floor where the hero fell.</summary>
    private static void BuildDeathLook(GameHost host, GameObject hero, PlayerSwipeController controller, GameObject holder)
    {
        // Created beside the hero, not under it, so the stain stays on the floor when the hero
        // moves. It is kept inactive until a death calls for it.
        var splat = host.Create("BloodSplat");
        SpriteClips.Still(splat, "blood_splat_0", SortingLayers.OnFloor, 5);
        splat.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        splat.SetActive(false);
        var look = hero.AddComponent<DeathLook>();
        look.hero = controller;
        // Both lookups depend on BuildSkin having put the renderer and the animator on the holder.
        look.body = holder.GetComponent<SpriteRenderer>();
        look.anim = holder.GetComponent<Animator>();
        look.splat = splat;
    }

    private static void BuildMarker(GameObject hero)
    {
        var marker = hero.AddChild("RedMarker");
        // Nearly a full cell above the hero's centre, clear of the head.
        marker.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        SpriteClips.Animated(marker, "marker", 3f, SortingLayers.Effects);
        marker.AddComponent<PlayerRedMarker>();
    }

    private static void BuildBlood(GameObject hero)
    {
        var blood = hero.AddChild("PlayerBlood");
        blood.Tag = Tags.PlayerBlood;
        var fx = blood.AddComponent<ParticleEffect>();
        fx.Sprite = GameArt.Atlas["blood_drop_0"];
        fx.Capacity = 48;
        // A single spurt: 36 drops at once fit within the capacity of 48, so none need be dropped.
        fx.Burst = 36;
        fx.Duration = 0.1f;
        fx.LifetimeMin = 0.5f;
        fx.LifetimeMax = 1.1f;
        fx.SpeedMin = 1.2f;
        fx.SpeedMax = 4.5f;
        // The pull outweighs the throw for long-lived drops: after 1.1 s it has added 5.5
        // downward, more than the top speed of 4.5, so even one thrown straight up ends falling.
        fx.Gravity = new Vector2(0, -5f);
        fx.StartColor = new Rgba(214, 36, 48);
        fx.EndColor = new Rgba(120, 10, 24, 0);
        fx.StartSize = 0.28f;
        fx.EndSize = 0.1f;
        fx.SortingLayer = SortingLayers.Effects;
    }
}
