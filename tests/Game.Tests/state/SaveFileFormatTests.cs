/*
 * Pins the binary format of the save file from both sides. The writer must reproduce the hand-made
 * bytes of SaveFixture, and the reader must take those bytes, the writer's output for extreme
 * values and other valid encodings built by NrbfSample. A table of named bad inputs, turned into
 * bytes by RejectedBytes, must each give null and a reason. Records are compared through
 * SaveFixture.Describe, which shows floats by their bits.
 */
namespace Slipvault.Game.Tests;

public class SaveFileFormatTests
{
    /// <summary>
    /// The 17 header bytes, then the library record's type, its id 2 and the name length 0x46,
    /// which is 70. The name itself starts at offset 23.
    /// </summary>
    private static readonly byte[] First23 =
        [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x0C, 0x02, 0x00, 0x00, 0x00, 0x46];

    [Fact]
    public void Writer_output_is_the_hand_made_file_byte_for_byte()
    {
        var fixture = SaveFixture.Bytes();
        // The offsets in SaveFixture hold for this length alone, so a changed fixture fails here
        // first.
        Assert.Equal(343, fixture.Length);

        var written = SaveFileWriter.Encode(SaveFixture.Values());

        Assert.Equal(fixture, written);
        Assert.Equal(First23, written[..23]);
        // The library name fills offsets 23 to 92, so the class record must begin at 93.
        Assert.Equal(0x05, written[93]);
    }

    [Fact]
    public void Reader_reads_the_hand_made_file()
    {
        var d = SaveFileReader.Decode(SaveFixture.Bytes(), out var reason);

        Assert.True(d != null, reason);
        Assert.Equal(SaveFixture.Describe(SaveFixture.Values()), SaveFixture.Describe(d));
    }

    public static TheoryData<float, int, bool> ExtremeValues => new()
    {
        { float.NaN, int.MinValue, true },
        { float.NegativeInfinity, int.MaxValue, false },
        { -0f, -1, true },
        { float.Epsilon, 0, false },
        { 3.4028235E+38f, 123456789, true },
    };

    /// <summary>
    /// The rows take values a careless conversion would lose: NaN, an infinity, negative zero, the
    /// smallest float and both ends of int.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExtremeValues))]
    public void Reader_reads_back_whatever_the_writer_writes(float f, int i, bool b)
    {
        // The derived values rely on unchecked arithmetic: for int.MinValue, -i is int.MinValue
        // again and i - 1 wraps to int.MaxValue. Opposite signs and opposite flags make a swap of
        // goldBoost with expBoost, or of x2experience with x3gold, show up.
        var d = new PlayerData
        {
            coin = f,
            totalStars = i,
            totalShoes = -i,
            totalHammers = i ^ 0x5A5A,
            totalShields = i / 3,
            totalClovers = i + 1,
            totalGifts = i - 1,
            totalHearts = ~i,
            skillPoints = i,
            goldBoost = -f,
            expBoost = f,
            x2experience = b,
            x3gold = !b,
            hearts = i,
        };
        var bytes = SaveFileWriter.Encode(d);

        Assert.Equal(SaveFileWriter.FileLength, bytes.Length);
        var back = SaveFileReader.Decode(bytes, out var reason);
        Assert.True(back != null, reason);
        Assert.Equal(SaveFixture.Describe(d), SaveFixture.Describe(back));
    }

    public static TheoryData<string> OtherEncodings => new() { "reversed members, other library", "members sent as typed objects", "system class without library" };

    [Theory]
    [MemberData(nameof(OtherEncodings))]
    public void Reader_accepts_other_valid_encodings_of_the_same_record(string encoding)
    {
        // The row's text selects the variant here and in the switch below, so a label must be
        // changed in both places. One that matches nothing would silently build the standard
        // encoding.
        var members = NrbfSample.Standard(asObject: encoding == "members sent as typed objects");
        if (encoding.StartsWith("reversed", StringComparison.Ordinal))
            members.Reverse();
        var library = encoding switch
        {
            "system class without library" => null,
            "reversed members, other library" => "Slipvault.Game, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null",
            _ => "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
        };
        var bytes = NrbfSample.Build(members, library: library);

        var d = SaveFileReader.Decode(bytes, out var reason);

        Assert.True(d != null, reason);
        Assert.Equal(SaveFixture.Describe(SaveFixture.Values()), SaveFixture.Describe(d));
    }

    public static TheoryData<string> Rejected => new()
    {
        "another class",
        "class in a namespace",
        "a missing member",
        "an extra member",
        "a renamed member",
        "coin as Int32",
        "hearts as Single",
        "x3gold as Int32",
        "totalStars as Int64",
        "goldBoost as Double",
        "a member as a string",
        "an extra record",
        "a trailing byte",
        "no end record",
        "cut short",
        "empty",
        "plain text",
        "a lone string",
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Reader_refuses_anything_else(string what)
    {
        var d = SaveFileReader.Decode(RejectedBytes(what), out var reason);

        Assert.Null(d);
        Assert.False(string.IsNullOrEmpty(reason));
    }

    /// <summary>
    /// Turns a label from Rejected into bytes; a label without an arm throws, so a new row cannot
    /// pass by accident. Most arms change one thing in an otherwise valid record, so that a refusal
    /// points at that change.
    /// </summary>
    internal static byte[] RejectedBytes(string what)
    {
        // Replace edits this list in place and keeps the member's position. That is harmless
        // because Standard builds a new list on each call and a single arm runs.
        var std = NrbfSample.Standard();
        var fixture = SaveFixture.Bytes();
        return what switch
        {
            "another class" => NrbfSample.Build(std, className: "PlayerDatb"),
            "class in a namespace" => NrbfSample.Build(std, className: "Game.PlayerData"),
            "a missing member" => NrbfSample.Build(std.Where(m => m.Name != "totalGifts").ToList()),
            "an extra member" => NrbfSample.Build([.. std, new("bonus", NrbfSample.Int32, w => w.Write(1))]),
            "a renamed member" => NrbfSample.Build(std.Replace("coin", new("coins", NrbfSample.Single, w => w.Write(1f)))),
            "coin as Int32" => NrbfSample.Build(std.Replace("coin", new("coin", NrbfSample.Int32, w => w.Write(12)))),
            "hearts as Single" => NrbfSample.Build(std.Replace("hearts", new("hearts", NrbfSample.Single, w => w.Write(2f)))),
            "x3gold as Int32" => NrbfSample.Build(std.Replace("x3gold", new("x3gold", NrbfSample.Int32, w => w.Write(0)))),
            "totalStars as Int64" => NrbfSample.Build(std.Replace("totalStars", new("totalStars", NrbfSample.Int64, w => w.Write(7L)))),
            "goldBoost as Double" => NrbfSample.Build(std.Replace("goldBoost", new("goldBoost", NrbfSample.Double, w => w.Write(11d)))),
            "a member as a string" => StringMember(),
            "an extra record" => NrbfSample.Build(std, extra: w =>
            {
                // A string record with object id 9, well formed in itself, placed between the
                // class record and the end record.
                w.Write((byte)6);
                w.Write(9);
                w.Write("stowaway");
            }),
            "a trailing byte" => [.. fixture, 0x00],
            "no end record" => fixture[..^1],
            "cut short" => fixture[..200],
            "empty" => [],
            "plain text" => "coin=999999\n"u8.ToArray(),
            "a lone string" => [.. fixture[..17], 0x06, 0x01, 0x00, 0x00, 0x00, 0x02, (byte)'h', (byte)'i', 0x0B],
            _ => throw new ArgumentException(what),
        };
    }

    /// <summary>"hearts" declared as a string member, its value a string record.</summary>
    private static byte[] StringMember()
    {
        var bytes = SaveFixture.Bytes();
        // Copies the file up to the end of the member names: 93 bytes before the class record, 1
        // for its type, 4 for its id, 11 for the class name, 4 for the member count and 147 for
        // the names, 260 in all.
        var list = new List<byte>(bytes[..(93 + 1 + 4 + 11 + 4 + 147)]);
        list.AddRange([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1]);
        // A string member has no primitive type byte, so there are 13 entries for 14 members.
        list.AddRange([11, 8, 8, 8, 8, 8, 8, 8, 8, 11, 11, 1, 1]);
        list.AddRange([0x02, 0x00, 0x00, 0x00]);
        // The 46 bytes of the first 13 values, from coin up to x3gold; the four bytes of hearts
        // are left out.
        list.AddRange(bytes[292..338]);
        list.AddRange([0x06, 0x05, 0x00, 0x00, 0x00, 0x01, (byte)'2', 0x0B]);
        return [.. list];
    }
}
