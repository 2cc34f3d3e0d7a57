/*
 * Checks that a room turned into a share code with ShareCode.Encode comes back unchanged from
 * ShareCode.Decode, and that a damaged code is refused with a message. The tests work at three
 * depths: the code's text, the packed bytes and the payload inside them. Payload builds that
 * payload by hand, while ShareCode.Pack and ShareCode.SignPacked wrap it, so damage can be placed
 * behind a checksum that still matches. The Mutate helpers draw their damage from a seeded Random
 * passed in by the long test.
 */
using System.Buffers.Binary;
using System.Text;

namespace Slipvault.Game.Tests;

public sealed class ShareCodeTests
{
    private static readonly Slipvault.Engine.Storage Storage = new(Path.GetTempPath());

    private static readonly string Levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>
    /// Reduces the paths to file names, because the test joins them with Levels again and the name
    /// is also what Decode and LevelParser take.
    /// </summary>
    public static TheoryData<string> Rooms => new(LevelCheck.ShippedLevels(Storage, Path.Combine(AppContext.BaseDirectory, "content")).Select(Path.GetFileName)!);

    private const string SmallRoom = "name: Small\nmap:\n#####\n#S.E#\n#####\n";

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_shipped_room_comes_back_from_its_code_whole_and_checks_the_same(string name)
    {
        var text = File.ReadAllText(Path.Combine(Levels, name));
        // A route file sits beside its level under the same name. Where there is none, route stays
        // null, and the assertion on RouteText below then needs null back, not an empty string.
        var routePath = Path.ChangeExtension(Path.Combine(Levels, name), ".route");
        var route = File.Exists(routePath) ? File.ReadAllText(routePath) : null;

        var code = ShareCode.Encode(text, route);
        var read = ShareCode.Decode(code, name);

        Assert.True(read.Ok, read.Error);
        Assert.StartsWith("SV1-", code, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', code);
        Assert.Equal(text, read.Room!.LevelText);
        Assert.Equal(route, read.Room.RouteText);
        // Parses the source text separately, so the solver's result for the decoded Level object
        // is compared with one that never went through a code.
        var original = LevelParser.Parse(name, text).Level!;
        Assert.Equal(LevelCheck.Describe(name, LevelSolver.Solve(original)), LevelCheck.Describe(name, LevelSolver.Solve(read.Room.Level)));
    }

    public static TheoryData<string, string> RefusedCodes()
    {
        var good = ShareCode.Encode(SmallRoom);
        var middle = good.Length / 2;
        // Swaps one character without changing the length. An 'A' becomes 'B' and anything else
        // becomes 'A', so the result differs from the good code whatever stands in the middle.
        var changed = good[..middle] + (good[middle] == 'A' ? 'B' : 'A') + good[(middle + 1)..];
        // Pairs a code with a fragment of its message. Cutting four characters at the front
        // removes "SV1-", and the last eight are the checksum. SignPacked gives bad bytes a
        // matching checksum, so the refusal comes from a later step. There, [7, 0] is shorter than
        // the four-byte length, [2, 0, 0, 0, 0xff, 0xfe] announces two bytes that are not valid
        // UTF-8, and the string of spaces is 1048577 long, one past the bound.
        return new()
        {
            { "", "empty" },
            { "   \n", "empty" },
            { "hello there", "not a Slipvault room code" },
            { "SV2-" + good[4..], "another version" },
            { good[..middle], "cut short" },
            { good[..^9], "cut short" },
            { changed, "checksum does not match" },
            { good[..^8] + "zzzzzzzz", "checksum at the end is not one" },
            { good[..10] + "!" + good[11..], "characters a room code never has" },
            { ShareCode.SignPacked([1, 2, 3, 4, 5]), "does not unpack" },
            { ShareCode.SignPacked(ShareCode.Pack(new byte[ShareCode.MaxUnpackedBytes + 1])), "unpacks past the bound" },
            { ShareCode.SignPacked(ShareCode.Pack([7, 0])), "holds no room" },
            { ShareCode.SignPacked(ShareCode.Pack(Payload(new string(' ', (1 << 20) + 1)))), "past the bound of 1048576" },
            { ShareCode.SignPacked(ShareCode.Pack([2, 0, 0, 0, 0xff, 0xfe])), "not text" },
            { ShareCode.Encode("map:\n#####\n#S..#\n#####\n"), "shared room:" },
            { ShareCode.Encode(SmallRoom, "sideways\n"), "shared room.route:1:1:" },
            { new string('A', ShareCode.MaxCodeChars + 1), "past the bound" },
        };
    }

    [Theory]
    [MemberData(nameof(RefusedCodes))]
    public void A_bad_code_is_refused_with_a_message_that_says_why(string code, string reason)
    {
        var read = ShareCode.Decode(code);

        Assert.False(read.Ok);
        Assert.Contains(reason, read.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_room_the_format_refuses_is_refused_with_the_formats_own_error_text()
    {
        const string broken = "map:\n#####\n#S.x#\n#####\n";

        // Decodes under the same name that the parser is given below, since the name is part of
        // the error text. Without a name the text would begin with "shared room".
        var read = ShareCode.Decode(ShareCode.Encode(broken), "mine.level");

        Assert.Equal(LevelParser.Parse("mine.level", broken).Errors[0].ToString(), read.Error);
    }

    /// <summary>
    /// Damage of every sort, to the text of the code and to the bytes behind its checksum (signed again, so the damage
    /// reaches the unpacking and the format): each code is refused with a message or gives a room the format takes.
    /// </summary>
    [Fact]
    public void Ten_thousand_damaged_codes_are_each_refused_with_a_message_or_give_a_room_the_format_takes()
    {
        var sources = new[] { "01.level", "12.level", "30.level", "57.level" }
            .Select(n => (Level: File.ReadAllText(Path.Combine(Levels, n)), Route: RouteOf(n)))
            .ToArray();
        // The fixed seed repeats the same damage on each run, so the case number in a failure
        // message can be found again.
        var random = new Random(2024);
        int refused = 0, taken = 0;
        for (var i = 0; i < 10_000; i++)
        {
            // Four sources and three kinds of damage have no common factor, so twelve cases in a
            // row cover each pairing once.
            var (level, route) = sources[i % sources.Length];
            // Case 0 damages the finished text, case 1 the packed bytes before signing, and the
            // rest the payload before packing, which therefore unpacks and reaches the checks on
            // its contents.
            var code = (i % 3) switch
            {
                0 => MutateText(ShareCode.Encode(level, route), random),
                1 => ShareCode.SignPacked(MutateBytes(ShareCode.Pack(Payload(level, route)), random)),
                _ => ShareCode.SignPacked(ShareCode.Pack(MutateBytes(Payload(level, route), random))),
            };

            var read = ShareCode.Decode(code);

            if (read.Ok)
            {
                Assert.True(LevelParser.Parse("again.level", read.Room!.LevelText).Ok, $"case {i}: a room the format refuses was taken");
                taken++;
            }
            else
            {
                Assert.False(string.IsNullOrWhiteSpace(read.Error), $"case {i}: refused without a message");
                refused++;
            }
        }
        // Guards the loop itself: if the damage were too heavy or too light, one branch above
        // would never run and its assertion would prove nothing.
        Assert.True(refused > 0 && taken > 0, $"refused {refused}, taken {taken}: the damage reached only one outcome");
    }

    private static string? RouteOf(string name)
    {
        var path = Path.ChangeExtension(Path.Combine(Levels, name), ".route");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>
    /// Layout: the level's byte count as four little-endian bytes, the level in UTF-8, then the
    /// route up to the end. A two-byte level starts with 2, 0, 0, 0. A null route gives the same
    /// bytes as an empty one.
    /// </summary>
    private static byte[] Payload(string level, string? route = null)
    {
        var l = Encoding.UTF8.GetBytes(level);
        var r = Encoding.UTF8.GetBytes(route ?? "");
        var payload = new byte[4 + l.Length + r.Length];
        BinaryPrimitives.WriteInt32LittleEndian(payload, l.Length);
        l.CopyTo(payload, 4);
        r.CopyTo(payload, 4 + l.Length);
        return payload;
    }

    private const string CodeChars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_=+/ .\n\u00e9";

    private static string MutateText(string code, Random random)
    {
        var chars = new StringBuilder(code);
        // One to three edits, as the upper bound of Next is exclusive. The length is tested again
        // before each edit because a removal or a cut at 0 can leave nothing to index.
        for (var n = random.Next(1, 4); n > 0 && chars.Length > 0; n--)
        {
            var at = random.Next(chars.Length);
            switch (random.Next(5))
            {
                case 0: chars[at] = CodeChars[random.Next(CodeChars.Length)]; break;
                // The count is held to what is left: with 10 characters and at = 8, no more than 2
                // go.
                case 1: chars.Remove(at, Math.Min(chars.Length - at, random.Next(1, 20))); break;
                case 2: chars.Insert(at, CodeChars[random.Next(CodeChars.Length)]); break;
                case 3: chars.Length = at; break;
                // Repeats up to 30 characters from the start of the code in its middle, as a
                // botched paste might; at = 0 inserts nothing.
                default: chars.Insert(at, chars.ToString(0, Math.Min(at, 30))); break;
            }
        }
        return chars.ToString();
    }

    /// <summary>
    /// Works on a copy, so the caller's array stays as it was. As in MutateText, an edit may happen
    /// to write back the value already there, and such a case can rightly be taken.
    /// </summary>
    private static byte[] MutateBytes(byte[] bytes, Random random)
    {
        var list = new List<byte>(bytes);
        for (var n = random.Next(1, 4); n > 0 && list.Count > 0; n--)
        {
            var at = random.Next(list.Count);
            switch (random.Next(4))
            {
                case 0: list[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: list[at] = (byte)random.Next(256); break;
                case 2: list.RemoveRange(at, Math.Min(list.Count - at, random.Next(1, 8))); break;
                default: list.Insert(at, (byte)random.Next(256)); break;
            }
        }
        return [.. list];
    }
}
