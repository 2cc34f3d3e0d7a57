using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>
/// The room's floor and walls in the stones of its world (from the room's number): every wall cell blocks the
/// hero and is tagged "Wall"; now and then a wall above the floor carries the world's decoration.
/// </summary>
internal static class RoomBuilder
{
    public static GameObject Build(GameHost host, LevelData level)
    {
        var room = host.Create("Room");
        var art = new StillArt(room);
        var world = Worlds.Of(level.Number);
        for (int row = 0; row < level.Height; row++)
        {
            for (int col = 0; col < level.Width; col++)
            {
                var kind = level.CellAt(col, row);
                if (kind == CellKind.Nothing)
                    continue;
                var at = level.ToWorld(new LevelCell(col, row));
                if (kind.IsWall())
                    Wall(room, art, level, world, col, row, at);
                else
                    Floor(art, level, world, col, row, at);
            }
        }
        return room;
    }

    /// <summary>The room's art that never changes, one layer for each kind drawn: a large room is a handful of objects, not one a cell.</summary>
    private sealed class StillArt(GameObject room)
    {
        public readonly TileLayer Floors = Layer(room, "Floor", SortingLayers.Floor, 0);
        public readonly TileLayer Shadows = Layer(room, "Shadows", SortingLayers.Floor, 1);
        public readonly TileLayer Corners = Layer(room, "Corners", SortingLayers.Walls, 1);
        public readonly TileLayer Decor = Layer(room, "Decor", SortingLayers.Walls, 3);

        private static TileLayer Layer(GameObject room, string name, int sortingLayer, int order)
        {
            var layer = room.AddChild(name).AddComponent<TileLayer>();
            layer.SortingLayer = sortingLayer;
            layer.Order = order;
            return layer;
        }
    }

    private static void Wall(GameObject room, StillArt art, LevelData level, World world, int col, int row, Vector2 at)
    {
        var wall = room.AddChild("Wall");
        wall.Tag = Tags.Wall;
        wall.Layer = Layers.Blocking;
        wall.Transform.LocalPosition = new Vector3(at, 0);
        wall.AddComponent<Collider>().Size = Vector2.One;
        bool up = level.CellAt(col, row - 1).IsWall(), down = level.CellAt(col, row + 1).IsWall();
        bool left = level.CellAt(col - 1, row).IsWall(), right = level.CellAt(col + 1, row).IsWall();
        var renderer = LookSettings.Outline(wall.AddComponent<SpriteRenderer>());
        renderer.Sprite = GameArt.Wall(up, right, down, left, world);
        renderer.SortingLayer = SortingLayers.Walls;
        InnerCorners(art.Corners, level, world, col, row, up, right, down, left, at);
        if (level.CellAt(col, row) != CellKind.SpikedWall && level.CellAt(col, row + 1).IsFloor() && Decorated(col, row))
            art.Decor.Add(GameArt.Atlas[WorldDecorArt.Names[world.Index]], at);
        if (level.CellAt(col, row) == CellKind.SpikedWall)
        {
            var plate = wall.AddChild("SpikedPlate");
            var glow = plate.AddComponent<SpikedWallPlate>();
            glow.plate = SpriteClips.Still(plate, "wall_spiked_plate", SortingLayers.Walls, 2);
            glow.calm = glow.plate.Sprite;
            glow.glowing = GameArt.Atlas["wall_spiked_plate_primed"];
            WallSpikes(wall, level, col, row, DelayAt(level, new LevelCell(col, row)), glow);
        }
    }

    /// <summary>Closes the joins where two wall arms meet round a floor cell on the diagonal.</summary>
    private static void InnerCorners(TileLayer layer, LevelData level, World world, int col, int row, bool up, bool right, bool down, bool left, Vector2 at)
    {
        (bool Arms, int Dx, int Dy, string Sprite)[] corners =
        [
            (up && right, 1, -1, "wall_corner_ne"),
            (up && left, -1, -1, "wall_corner_nw"),
            (down && right, 1, 1, "wall_corner_se"),
            (down && left, -1, 1, "wall_corner_sw"),
        ];
        foreach (var (arms, dx, dy, sprite) in corners)
        {
            if (arms && !level.CellAt(col + dx, row + dy).IsWall())
                layer.Add(GameArt.Atlas[world.ArtPrefix + sprite], at);
        }
    }

    /// <summary>About one wall face in four carries decoration, always the same ones for the same room.</summary>
    private static bool Decorated(int col, int row)
    {
        // The hash depends on column and row alone, with no random state, so rebuilding gives the
        // same picture. Cell (0, 0) starts from 977 and ends on a multiple of 4, so it passes.
        uint h = (uint)(col * 2654435761u) ^ (uint)(row * 40503u + 977u);
        h ^= h >> 15;
        h *= 0x2c1b3c6du;
        h ^= h >> 12;
        return h % 4 == 0;
    }

    private static void Floor(StillArt art, LevelData level, World world, int col, int row, Vector2 at)
    {
        art.Floors.Add(GameArt.Floor(col, row, world), at);
        if (level.CellAt(col, row - 1).IsWall())
            art.Shadows.Add(GameArt.Atlas["floor_shadow"], at);
    }

    /// <summary>The spiked walls stand in reading order, row by row: halving finds a wall's delay, however many there are.</summary>
    private static float DelayAt(LevelData level, LevelCell cell)
    {
        var walls = level.SpikedWalls;
        int lo = 0, hi = walls.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            var at = walls[mid].Cell;
            int c = at.Y != cell.Y ? at.Y.CompareTo(cell.Y) : at.X.CompareTo(cell.X);
            if (c == 0)
                return walls[mid].Delay;
            if (c < 0)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return LevelData.DefaultWallSpikeDelay;
    }

    /// <summary>Spikes on every side of a spiked wall that faces floor, each side set off by its own touch.</summary>
    private static void WallSpikes(GameObject wall, LevelData level, int col, int row, float delay, SpikedWallPlate plate)
    {
        (int dx, int dy, string set)[] sides = [(0, -1, "spikes_wall_up"), (1, 0, "spikes_wall_right"), (0, 1, "spikes_wall_down"), (-1, 0, "spikes_wall_left")];
        foreach (var (dx, dy, set) in sides)
        {
            if (!level.CellAt(col + dx, row + dy).IsFloor())
                continue;
            var spikes = wall.AddChild("WallSpikes");
            spikes.Transform.LocalPosition = new Vector3(dx, -dy, 0);
            LookSettings.Outline(SpriteClips.Still(spikes, set + "_0", SortingLayers.OnFloor, 2));
            WallSpikesBuilder.WallSpikes(spikes, set, new Vector2(-dx, dy), delay).plate = plate;
        }
    }
}
