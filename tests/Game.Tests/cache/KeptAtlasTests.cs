/*
 * Checks that a packed atlas survives being kept in the cache folder, and that a kept one which
 * cannot be used is packed again. Make runs KeptAtlas.Make with Pack as the way to build the
 * atlas, and the packs counter tells whether it was read back or packed. Spoiled payloads are
 * written through the cache's own Keep, which seals them afresh, so the refusal has to come from
 * decoding and not from the cache's damage check. The byte helpers at the end find their places
 * from the payload's layout: width, height, pixels, sprite count, sprites, and the animations
 * last.
 */
using System.Buffers.Binary;
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Tests.Cache;

public sealed class KeptAtlasTests : IDisposable
{
    private readonly CacheFolderFixture folder = new();
    private int packs;

    public void Dispose() => folder.Dispose();

    /// <summary>A small atlas of three sprites, one of them a two-frame animation, with its own pivot and scale.</summary>
    private (Atlas, IReadOnlyDictionary<string, int>) Pack()
    {
        // Counts direct calls from a test as well as those KeptAtlas makes, so expected totals
        // must include both.
        packs++;
        var builder = new AtlasBuilder();
        builder.Add("block", 3, 2, [Rgba.White, Rgba.Black, Rgba.White, Rgba.Black, Rgba.White, new Rgba(1, 2, 3, 4)]);
        builder.Add("spin_0", 1, 1, [new Rgba(200, 10, 10, 255)], pixelsPerUnit: 8f, pivot: new Vector2(0.25f, 1f));
        builder.Add("spin_1", 1, 1, [new Rgba(10, 200, 10, 128)], pixelsPerUnit: 8f, pivot: new Vector2(0.25f, 1f));
        // The animation's name and frame count stand for the sprites spin_0 and spin_1; a count of
        // 3 would ask for a spin_2 that does not exist.
        return (builder.Build(64), new Dictionary<string, int> { ["spin"] = 2 });
    }

    /// <summary>
    /// Opens a new cache over the same folder at each call, so a second call stands for the next
    /// start of the game.
    /// </summary>
    private (Atlas Atlas, IReadOnlyDictionary<string, int> Animations) Make(Guid? key = null) =>
        KeptAtlas.Make(folder.Cache(key), Pack);

    private static void SameAtlas((Atlas Atlas, IReadOnlyDictionary<string, int> Animations) want, (Atlas Atlas, IReadOnlyDictionary<string, int> Animations) got)
    {
        Assert.Equal((want.Atlas.Width, want.Atlas.Height), (got.Atlas.Width, got.Atlas.Height));
        Assert.Equal(want.Atlas.Pixels, got.Atlas.Pixels);
        // Equal counts together with the lookup by name below mean that neither atlas has a sprite
        // the other lacks.
        Assert.Equal(want.Atlas.Sprites.Count, got.Atlas.Sprites.Count);
        foreach (var (name, s) in want.Atlas.Sprites)
        {
            var g = got.Atlas[name];
            Assert.Equal((s.X, s.Y, s.Width, s.Height, s.PixelsPerUnit, s.Pivot), (g.X, g.Y, g.Width, g.Height, g.PixelsPerUnit, g.Pivot));
        }
        // Sorted by name, because the order of a dictionary's entries is not part of what must
        // match.
        Assert.Equal(want.Animations.OrderBy(a => a.Key), got.Animations.OrderBy(a => a.Key));
    }

    [Fact]
    public void The_first_start_packs_and_keeps_the_next_reads_it_back_without_packing()
    {
        var first = Make();
        var second = Make();

        Assert.Equal(1, packs);
        SameAtlas(first, second);
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void The_game_atlas_reads_back_exactly_as_it_was_packed()
    {
        var packed = GameArt.Pack();

        var back = KeptAtlas.Decode(KeptAtlas.Encode(packed.Item1, packed.Item2));

        SameAtlas(packed, back);
        // SameAtlas does not look at which sprite serves as White, so that is compared here.
        Assert.Equal(packed.Item1.White.Name, back.Atlas.White.Name);
    }

    [Fact]
    public void An_atlas_kept_by_another_build_is_packed_again()
    {
        Make(Guid.NewGuid());

        var made = Make();

        // Has to come before the next line, whose own call to Pack raises the counter to 3.
        Assert.Equal(2, packs);
        SameAtlas(Pack(), made);
        Assert.Equal(CacheRead.Hit, folder.Cache().Read(KeptAtlas.EntryName, out _));
    }

    /// <summary>
    /// Each entry pairs a label with a change to a valid payload. The changes reach sizes, counts,
    /// places and name lengths, which a decoder must check before it allocates or indexes by them.
    /// An x of int.MaxValue is there for a bounds test done in int, where x + 1 wraps to a negative
    /// number and looks inside the edge.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Spoiled() => new()
    {
        { "cut inside the sprites", p => p[..^20] },
        { "a byte past its end", p => [.. p, 0] },
        { "a size larger than its pixels", p => With(p, 0, 4096) },
        { "no width", p => With(p, 0, 0) },
        { "a sprite past the atlas's edge", p => WithSpriteX(p, 1000) },
        { "a sprite at a negative place", p => WithSpriteX(p, -1) },
        { "a sprite count far too large", p => With(p, SpritesAt(p), int.MaxValue) },
        { "an animation frame that is not there", p => With(p, p.Length - 4, 3) },
        { "an animation of no frames", p => With(p, p.Length - 4, 0) },
        { "a sprite name whose length never ends", p => WithNameLength(p, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF]) },
        { "a sprite name longer than the file", p => WithNameLength(p, [0xFF, 0xFF, 0x7F]) },
        { "a sprite so far along that its edge wraps round", p => WithSpriteX(p, int.MaxValue) },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void A_kept_atlas_that_makes_no_sense_is_packed_again_with_a_warning(string what, Func<byte[], byte[]> spoil)
    {
        var packed = Pack();
        folder.Cache().Keep(KeptAtlas.EntryName, spoil(KeptAtlas.Encode(packed.Item1, packed.Item2)));

        var made = Make();

        // One pack is the test's own call above, the other is Make refusing the spoiled entry.
        Assert.Equal(2, packs);
        SameAtlas(packed, made);
        Assert.Equal(1, folder.Warnings);
        Assert.Equal(CacheRead.Hit, folder.Cache().Read(KeptAtlas.EntryName, out var now));
        SameAtlas(packed, KeptAtlas.Decode(now));
    }

    [Fact]
    public void A_kept_atlas_changed_by_hand_and_sealed_again_never_stops_the_start()
    {
        var packed = Pack();
        var whole = KeptAtlas.Encode(packed.Item1, packed.Item2);
        int table = SpritesAt(whole);
        // The fixed seed repeats the same changes in each run on a given runtime, so a round
        // number in a failure can be found again.
        var random = new Random(2027);
        for (int round = 0; round < 400; round++)
        {
            // The size and the sprite and animation tables: where a change is read as a length, a place or a count.
            var spoiled = (byte[])whole.Clone();
            for (int change = random.Next(1, 4); change > 0; change--)
            {
                // One change in three hits the 8 bytes of width and height, the rest fall from the
                // sprite count onwards; pixels are left out because any byte there is a valid
                // colour.
                int at = random.Next(3) == 0 ? random.Next(8) : random.Next(table, whole.Length);
                spoiled[at] = (byte)random.Next(256);
            }
            folder.Cache().Keep(KeptAtlas.EntryName, spoiled);
            int packsBefore = packs, warningsBefore = folder.Warnings;

            var (atlas, animations) = Make();

            // Some changes still leave a usable atlas, so being read back is allowed; packing
            // again must bring exactly one more warning.
            Assert.True(packs == packsBefore || folder.Warnings == warningsBefore + 1, $"round {round}: packed again without a warning");
            foreach (var sprite in atlas.Sprites.Values)
                Assert.True(sprite.X >= 0 && sprite.Y >= 0 && (long)sprite.X + sprite.Width <= atlas.Width && (long)sprite.Y + sprite.Height <= atlas.Height, $"round {round}: {sprite.Name} lies outside");
            foreach (var (name, frames) in animations)
                for (int f = 0; f < frames; f++)
                    Assert.True(atlas.TryGet(name + "_" + f, out _), $"round {round}: {name} has no frame {f}");
        }
    }

    [Fact]
    public void A_damaged_atlas_file_is_packed_again()
    {
        Make();
        var path = folder.PathOf(KeptAtlas.EntryName);
        var bytes = File.ReadAllBytes(path);
        // Changed in the file without sealing it again, so here the cache's own check has to catch
        // it.
        bytes[MadeCache.HeaderBytes + 100] ^= 1;
        File.WriteAllBytes(path, bytes);

        Make();

        Assert.Equal(2, packs);
        Assert.Equal(1, folder.Warnings);
    }

    [Fact]
    public void Without_a_cache_the_atlas_is_packed_every_time()
    {
        KeptAtlas.Make(null, Pack);
        KeptAtlas.Make(null, Pack);

        Assert.Equal(2, packs);
        Assert.False(Directory.Exists(folder.Dir));
    }

    private static byte[] With(byte[] payload, int at, int value)
    {
        var copy = (byte[])payload.Clone();
        // Overwrites four bytes of a copy, leaving the caller's payload as it was for later
        // comparison.
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    /// <summary>Where the sprite count is: after the size and the pixels.</summary>
    private static int SpritesAt(byte[] payload) =>
        8 + BinaryPrimitives.ReadInt32LittleEndian(payload) * BinaryPrimitives.ReadInt32LittleEndian(payload.AsSpan(4)) * 4;

    /// <summary>The first sprite's name with other bytes in place of its one-byte length.</summary>
    private static byte[] WithNameLength(byte[] payload, byte[] length)
    {
        // Skips the four bytes of the sprite count to reach the first name's length byte.
        int first = SpritesAt(payload) + 4;
        return [.. payload[..first], .. length, .. payload[(first + 1)..]];
    }

    /// <summary>The first sprite's x, just after its name (a length byte and the name's letters).</summary>
    private static byte[] WithSpriteX(byte[] payload, int x)
    {
        int first = SpritesAt(payload) + 4;
        // With the length byte at 36 and a five-letter name, x starts at 36 + 1 + 5 = 42.
        return With(payload, first + 1 + payload[first], x);
    }
}
