using System.Collections.Concurrent;
using Slipvault.Engine;

namespace Slipvault.Game.Art;

/// <summary>Every sprite of the game, packed once into the one atlas.</summary>
internal static class GameArt
{
    private static readonly Lazy<(Atlas Atlas, IReadOnlyDictionary<string, int> Animations)> Built =
        new(() => KeptAtlas.Make(GameCache.Current, Pack));

    /// <summary>The one texture atlas, made on first use (read back from the cache when it holds it) and kept for the whole run.</summary>
    public static Atlas Atlas => Built.Value.Atlas;

    /// <summary>Animation sets by name ("hero_idle", "coin", ...) with their frame counts; frames are "name_0" onwards.</summary>
    public static IReadOnlyDictionary<string, int> Animations => Built.Value.Animations;

    /// <summary>The colour of the void around a room.</summary>
    public static Rgba Background => ArtPalette.Void;

    // Each set's frames looked up once: a room of thousands of portals asks for the same few sets over and over.
    private static readonly ConcurrentDictionary<string, Sprite[]> MadeFrames = new(StringComparer.Ordinal);

    /// <summary>The frames of an animation set in order, a fresh array the caller may keep; meant for scene set-up, not for every frame.</summary>
    public static Sprite[] Frames(string set) => (Sprite[])MadeFrames.GetOrAdd(set, static s => MakeFrames(s)).Clone();

    private static Sprite[] MakeFrames(string set)
    {
        if (!Animations.TryGetValue(set, out int count))
            throw new KeyNotFoundException($"No animation '{set}' in the atlas.");
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++)
            frames[i] = Atlas[set + "_" + i];
        return frames;
    }

    /// <summary>Sprite name prefix of each character by character index ("hero" at 0, "skeleton" at 6).</summary>
    public static IReadOnlyList<string> SkinNames => SkinArt.Names;

    /// <summary>The prefix of a character's sets ("skeleton" gives "skeleton_idle", "skeleton_run_up" ...); an index out of range gives the hero.</summary>
    public static string SkinName(int characterIndex) =>
        characterIndex >= 0 && characterIndex < SkinArt.Names.Length ? SkinArt.Names[characterIndex] : SkinArt.Names[0];

    /// <summary>The floor slab for a cell: mostly whole slabs, now and then split or cracked, always the same for the same cell.</summary>
    public static Sprite Floor(int column, int row) => Atlas[FloorName(column, row)];

    /// <summary>The floor slab of a cell in the stones of the given world.</summary>
    public static Sprite Floor(int column, int row, World world) => Atlas[world.ArtPrefix + FloorName(column, row)];

    /// <summary>"floor_0" to "floor_3", chosen by the cell so a room never looks tiled.</summary>
    public static string FloorName(int column, int row)
    {
        uint h = (uint)(column * 73856093) ^ (uint)(row * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        int roll = (int)(h % 20);
        return FloorNames[roll < 12 ? 0 : roll < 15 ? 1 : roll < 18 ? 2 : 3];
    }

    private static readonly string[] FloorNames = ["floor_0", "floor_1", "floor_2", "floor_3"];

    /// <summary>The wall sprite that joins up with the given wall neighbours.</summary>
    public static Sprite Wall(bool wallUp, bool wallRight, bool wallDown, bool wallLeft) =>
        Atlas[WallName(wallUp, wallRight, wallDown, wallLeft)];

    /// <summary>A world's solid stone, walls on every side: what fills the window beside the picture.</summary>
    public static Sprite Surround(World world) => Wall(true, true, true, true, world);

    /// <summary>The joined wall sprite in the stones of the given world.</summary>
    public static Sprite Wall(bool wallUp, bool wallRight, bool wallDown, bool wallLeft, World world) =>
        Atlas[world.ArtPrefix + WallName(wallUp, wallRight, wallDown, wallLeft)];

    /// <summary>"wall_0" to "wall_15": bit 1 a wall above, 2 to the right, 4 below, 8 to the left.</summary>
    public static string WallName(bool wallUp, bool wallRight, bool wallDown, bool wallLeft)
    {
        int mask = (wallUp ? DungeonArt.WallUp : 0) | (wallRight ? DungeonArt.WallRight : 0)
            | (wallDown ? DungeonArt.WallDown : 0) | (wallLeft ? DungeonArt.WallLeft : 0);
        return WallNames[mask];
    }

    private static readonly string[] WallNames = MakeWallNames();

    private static string[] MakeWallNames()
    {
        var names = new string[16];
        for (int i = 0; i < 16; i++)
            names[i] = "wall_" + i;
        return names;
    }

    /// <summary>
    /// Draws every sprite from its grid and packs them all; what the cache keeps. Sprites of one height are packed
    /// in the order they are added, so this order is the atlas's: a kind's art keeps its place here.
    /// </summary>
    internal static (Atlas, IReadOnlyDictionary<string, int>) Pack()
    {
        var sheet = new ArtSheet();
        DungeonArt.AddTo(sheet);
        DecorArt.AddTo(sheet);
        WorldDecorArt.AddTo(sheet);
        SkinArt.AddTo(sheet);
        HeroArt.AddTo(sheet);
        WallSpikesArt.AddPlates(sheet);
        TrapArt.AddTo(sheet);
        SpikesArt.AddTo(sheet);
        WallSpikesArt.AddSides(sheet);
        PortalPairArt.AddTo(sheet);
        GhostArt.AddTo(sheet);
        BatArt.AddFlight(sheet);
        SwordArt.AddTo(sheet);
        SawArt.AddBlade(sheet);
        GhostAreaArt.AddTo(sheet);
        GhostTrailArt.AddTo(sheet);
        BatArt.AddHover(sheet);
        SawArt.AddSlot(sheet);
        SpinnerArt.AddTo(sheet);
        PickupArt.AddTo(sheet);
        UiArt.AddTo(sheet);
        IconArt.AddTo(sheet);
        GlyphArt.AddTo(sheet);
        LogoArt.AddTo(sheet);
        foreach (var kind in ThingKinds.All.All)
            kind.AddArt(sheet);
        return (sheet.Build(), sheet.Animations);
    }
}
