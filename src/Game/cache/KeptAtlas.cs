/*
 * Avoids packing the atlas at a start where a kept copy reads back. Make decodes the cache entry,
 * or else calls the given pack function, keeps its result and returns it. Encode and Decode share
 * one untagged binary layout, so a change of order or field type in one needs the same change in
 * the other. Decode throws at the first value that fails a check, and Make answers with a log line
 * and a fresh pack.
 */
using System.Numerics;
using System.Text;
using Slipvault.Engine;

namespace Slipvault.Game.Cache;

/// <summary>The packed atlas and its animation sets read back from the cache, or packed and kept for the next start.</summary>
internal static class KeptAtlas
{
    public const string EntryName = "atlas";

    private const int MaxEntries = 100_000;

    public static (Atlas Atlas, IReadOnlyDictionary<string, int> Animations) Make(
        MadeCache? cache, Func<(Atlas, IReadOnlyDictionary<string, int>)> pack)
    {
        if (cache != null && cache.Read(EntryName, out var payload) == CacheRead.Hit)
        {
            try
            {
                return Decode(payload);
            }
            // Whatever the bytes say, a kept atlas that does not read back is packed again: a file can pass its
            // checksum and still be made by hand (a string length that never ends, a number past any bound).
            catch (Exception e) when (e is ArgumentException or IOException or InvalidDataException or FormatException or OverflowException)
            {
                cache.Damaged(EntryName, e.Message);
            }
        }
        var made = pack();
        // Without a cache the arguments are not evaluated, so nothing is encoded. Keep's result is
        // ignored: a refused write still leaves the packed atlas to return.
        cache?.Keep(EntryName, Encode(made.Item1, made.Item2));
        return made;
    }

    public static byte[] Encode(Atlas atlas, IReadOnlyDictionary<string, int> animations)
    {
        using var stream = new MemoryStream(atlas.Pixels.Length + atlas.Sprites.Count * 48 + 4096);
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(atlas.Width);
            w.Write(atlas.Height);
            // No length goes before the pixels: Decode works it out as width x height x 4.
            w.Write(atlas.Pixels);
            w.Write(atlas.Sprites.Count);
            foreach (var s in atlas.Sprites.Values)
            {
                w.Write(s.Name);
                w.Write(s.X);
                w.Write(s.Y);
                w.Write(s.Width);
                w.Write(s.Height);
                w.Write(s.PixelsPerUnit);
                w.Write(s.Pivot.X);
                w.Write(s.Pivot.Y);
            }
            w.Write(animations.Count);
            foreach (var (name, frames) in animations)
            {
                w.Write(name);
                w.Write(frames);
            }
        }
        return stream.ToArray();
    }

    public static (Atlas Atlas, IReadOnlyDictionary<string, int> Animations) Decode(ArraySegment<byte> payload)
    {
        using var r = new BinaryReader(new MemoryStream(payload.Array!, payload.Offset, payload.Count, writable: false), Encoding.UTF8);
        int width = r.ReadInt32();
        int height = r.ReadInt32();
        // Multiplied as long: 65536 x 65536 x 4 would wrap to 0 as an int and pass, but here gives
        // 17179869184 and is refused.
        if (width < 1 || height < 1 || (long)width * height * 4 > payload.Count)
            throw new InvalidDataException($"an atlas of {width} x {height} does not fit the file");
        // ReadBytes may return fewer bytes than asked at the payload's end; the sprite count read
        // next then throws EndOfStreamException, an IOException that Make catches.
        var pixels = r.ReadBytes(width * height * 4);
        int count = Count(r.ReadInt32(), "sprites");
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            string name = r.ReadString();
            int x = r.ReadInt32(), y = r.ReadInt32(), w = r.ReadInt32(), h = r.ReadInt32();
            float ppu = r.ReadSingle();
            var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
            if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y))
                throw new InvalidDataException($"sprite '{name}' has no pivot");
            // Summed wide: a place near the largest number would wrap round and seem to lie inside.
            if (x < 0 || y < 0 || w < 1 || h < 1 || (long)x + w > width || (long)y + h > height)
                throw new InvalidDataException($"sprite '{name}' lies outside the {width} x {height} atlas");
            sprites[i] = new Sprite(name, x, y, w, h, ppu) { Pivot = pivot };
        }
        var atlas = Atlas.FromParts(width, height, pixels, sprites);
        int sets = Count(r.ReadInt32(), "animations");
        var animations = new Dictionary<string, int>(sets);
        for (int i = 0; i < sets; i++)
        {
            string name = r.ReadString();
            int frames = r.ReadInt32();
            // A set "run" of 3 frames needs the sprites run_0, run_1 and run_2. The first missing
            // one throws, so a huge count ends early; zero or less skips the loop and is refused
            // below.
            for (int f = 0; f < frames; f++)
                if (!atlas.TryGet(name + "_" + f, out _))
                    throw new InvalidDataException($"animation '{name}' has no frame {f}");
            if (frames < 1 || !animations.TryAdd(name, frames))
                throw new InvalidDataException($"animation '{name}' is given twice or has no frames");
        }
        // Position counts from the payload's start, not the array's, so it equals Count once
        // everything is read.
        if (r.BaseStream.Position != payload.Count)
            throw new InvalidDataException("it has bytes past its end");
        return (atlas, animations);
    }

    /// <summary>
    /// Bounds a count before an array or dictionary is sized by it: 100000 passes, 100001 and -1
    /// throw.
    /// </summary>
    private static int Count(int n, string what) =>
        n >= 0 && n <= MaxEntries ? n : throw new InvalidDataException($"it says {n} {what}");
}
