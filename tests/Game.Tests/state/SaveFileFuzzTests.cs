/*
 * Feeds GameControl.Load thousands of damaged save files and checks that each is either read
 * correctly or refused with a log line. Every round mutates a fresh copy of the SaveFixture bytes,
 * writes it as playerInfo.dat, sets the live state to Sentinel and loads. A state still equal to
 * Sentinel means the file was refused; otherwise the state must match the values read straight
 * from the file's offsets. DiffersOnlyIn judges from the bytes alone which outcome is allowed,
 * independently of the loader.
 */
namespace Slipvault.Game.Tests;

public class SaveFileFuzzTests
{
    /// <summary>
    /// These values differ from the fixture's in all 14 fields, flags included, so a load that
    /// changes even one of them shows. None is zero or non-finite, the cases for which loading puts
    /// in a default.
    /// </summary>
    private static readonly PlayerData Sentinel = new()
    {
        coin = -777.25f,
        totalStars = -11,
        totalShoes = -12,
        totalHammers = -13,
        totalShields = -14,
        totalClovers = -15,
        totalGifts = -16,
        totalHearts = -17,
        skillPoints = -18,
        goldBoost = -19.5f,
        expBoost = -20.5f,
        x2experience = false,
        x3gold = true,
        hearts = -21,
    };

    [Fact]
    public void Mutated_and_cut_files_never_crash_and_only_a_valid_record_changes_the_state()
    {
        using var game = new TestGame();
        var path = Path.Combine(game.DataDir, "playerInfo.dat");
        var holder = game.Host.Create("GameControl").AddComponent<GameControl>();
        var original = SaveFixture.Bytes();
        // The fixed seed repeats the same files on each run, so the round number in a failure
        // message leads back to the same bytes. An added or removed draw in Mutate changes the
        // rounds after it.
        var rng = new Random(20260101);
        var sentinel = SaveFixture.Describe(Sentinel);
        int accepted = 0, refused = 0;

        for (int round = 0; round < 5000; round++)
        {
            var (bytes, kind) = Mutate(original, rng);
            File.WriteAllBytes(path, bytes);
            // The state is reset after each write, since an accepted file from the round before
            // would otherwise hide a refusal.
            SaveFixture.SetCurrent(Sentinel);
            int errorsBefore = game.Host.Log.Lines.Count;

            holder.Load();

            var now = SaveFixture.Describe(SaveFixture.Current());
            // Also true when no byte differs, as when a mutation happens to write the old value
            // back.
            bool onlyValuesChanged = DiffersOnlyIn(original, bytes, SaveFixture.ValuesAt, SaveFixture.ValuesEnd);
            // Still the same record: another HeaderId, another library name, another library id used in both places.
            bool sameLibraryId = bytes.Length > 292 && bytes.AsSpan(18, 4).SequenceEqual(bytes.AsSpan(288, 4));
            // This wider test is applied just to accepted files. A changed library name or id may
            // be read or refused, so neither outcome fails; a change confined to the values must
            // be read.
            bool onlyValuesOrLibraryChanged = onlyValuesChanged
                || DiffersOnlyIn(original, bytes, 5, 9, SaveFixture.LibraryNameAt, SaveFixture.LibraryNameEnd, SaveFixture.ValuesAt, SaveFixture.ValuesEnd)
                || (sameLibraryId && DiffersOnlyIn(original, bytes, 5, 9, 18, SaveFixture.LibraryNameEnd, 288, SaveFixture.ValuesEnd));
            if (now == sentinel)
            {
                refused++;
                Assert.False(onlyValuesChanged, $"round {round} ({kind}): a valid record was refused; {Diff(original, bytes)}");
                Assert.True(game.Host.Log.Lines.Count > errorsBefore, $"round {round} ({kind}): refused without a log line");
            }
            else
            {
                accepted++;
                Assert.True(onlyValuesOrLibraryChanged, $"round {round} ({kind}): a broken file changed the state; {Diff(original, bytes)}");
                // Any flag byte other than 0 counts as true here, so a mutated 0x7F must load as
                // true.
                var expected = SaveFixture.ReadAtOffsets(bytes);
                // A value that is not a number starts afresh; the rest is read.
                if (!float.IsFinite(expected.coin))
                    expected.coin = 0f;
                if (!float.IsFinite(expected.goldBoost))
                    expected.goldBoost = 10f;
                if (!float.IsFinite(expected.expBoost))
                    expected.expBoost = 10f;
                // A stored 0 is replaced for totalHearts and the two boosts, while coin, hearts
                // and the other counts keep theirs. Minus zero equals 0f, so it turns a boost into
                // 10 as well.
                if (expected.totalHearts == 0)
                    expected.totalHearts = 2;
                if (expected.goldBoost == 0f)
                    expected.goldBoost = 10f;
                if (expected.expBoost == 0f)
                    expected.expBoost = 10f;
                Assert.Equal(SaveFixture.Describe(expected), now);
            }
        }

        // Both outcomes must have been exercised, or the rounds above proved little.
        Assert.True(accepted > 200, $"only {accepted} valid files");
        // Four of the eight kinds change the length and must be refused, about 2500 of the 5000
        // rounds; the values kind, about 625 rounds, must be accepted. Both limits lie well below
        // those figures.
        Assert.True(refused > 2000, $"only {refused} broken files");
    }

    private static (byte[] Bytes, string Kind) Mutate(byte[] original, Random rng)
    {
        // Works on a clone, because the caller compares against the original afterwards and reuses
        // it in the next round.
        var b = (byte[])original.Clone();
        switch (rng.Next(8))
        {
            case 0:
                for (int n = rng.Next(1, 4); n > 0; n--)
                    b[rng.Next(b.Length)] = (byte)rng.Next(256);
                return (b, "bytes changed anywhere");
            case 1:
                for (int n = rng.Next(1, 6); n > 0; n--)
                    b[rng.Next(SaveFixture.ValuesAt, SaveFixture.ValuesEnd)] = (byte)rng.Next(256);
                return (b, "values changed");
            case 2:
                // The upper bound is exclusive, so the result is at least one byte short and can
                // be empty.
                return (b[..rng.Next(b.Length)], "cut short");
            case 3:
                {
                    // The + 1 lets the new byte land after the last one as well as before the
                    // first.
                    int at = rng.Next(b.Length + 1);
                    return ([.. b[..at], (byte)rng.Next(256), .. b[at..]], "byte inserted");
                }
            case 4:
                {
                    int at = rng.Next(b.Length);
                    return ([.. b[..at], .. b[(at + 1)..]], "byte removed");
                }
            case 5:
                {
                    var tail = new byte[rng.Next(1, 5)];
                    rng.NextBytes(tail);
                    return ([.. b, .. tail], "bytes appended");
                }
            case 6:
                {
                    int at = rng.Next(b.Length), len = rng.Next(1, 40);
                    // A run that would pass the end is clipped, so the length stays the same.
                    for (int i = at; i < Math.Min(b.Length, at + len); i++)
                        b[i] = (byte)rng.Next(256);
                    return (b, "run overwritten");
                }
            default:
                {
                    int at = rng.Next(SaveFixture.LibraryNameAt, SaveFixture.LibraryNameEnd);
                    // Printable ASCII, 0x20 to 0x7E, replaces one byte, so the name keeps the
                    // length recorded ahead of it.
                    b[at] = (byte)rng.Next(0x20, 0x7F);
                    return (b, "library name changed");
                }
        }
    }

    private static string Diff(byte[] a, byte[] b)
    {
        // The length comes first because the comparison stops at the shorter array. After an
        // inserted or removed byte, the shifted bytes behind it are listed as changes too.
        var parts = new List<string> { $"length {b.Length}" };
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i])
                parts.Add($"[{i}] {a[i]:X2}->{b[i]:X2}");
        return string.Join(", ", parts);
    }

    /// <summary>True when both have the same length and every differing byte lies inside one of the ranges.</summary>
    private static bool DiffersOnlyIn(byte[] a, byte[] b, params int[] ranges)
    {
        if (a.Length != b.Length)
            return false;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i])
                continue;
            bool inside = false;
            // Ranges come in pairs of start and exclusive end, so the number of arguments must be
            // even. With 292 and 342, byte 341 is inside and the closing byte at 342 is not.
            for (int r = 0; r < ranges.Length; r += 2)
                inside |= i >= ranges[r] && i < ranges[r + 1];
            if (!inside)
                return false;
        }
        return true;
    }
}
