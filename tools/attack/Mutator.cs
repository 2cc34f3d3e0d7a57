/*
 * Makes damaged input for the other attacks: Bytes works on raw file contents, LevelText on the
 * lines of a level. Both apply a small random number of edits in sequence, so later edits can hit
 * the result of earlier ones. RandomThing, Pick and Renumber supply level text with plausible
 * words and awkward numbers. Everything draws from one Random, so adding, removing or reordering a
 * draw changes all later cases for the same seed.
 */
using System.Text;

namespace Slipvault.Attack;

/// <summary>Damages bytes and text the ways a disk, an editor or a hostile player does.</summary>
public sealed class Mutator
{
    private static readonly int[] Extremes = [0, -1, 1, int.MaxValue, int.MinValue, 0x7FC00000, 0x7F800000, unchecked((int)0xFF800000), 0x7F7FFFFF];
    private static readonly string[] Numbers = ["2147483647", "-2147483648", "99999999999999999999", "0", "-1", "1e5", "NaN", "3600.5", "0.0000001", "340282350000000000000000000000000000000", "-0"];
    private const string MapChars = "#.SEc*^ATW \t\u001b\r0123456789=,-";
    private static readonly string[] Kinds = ["ghost", "marker", "wallfade", "ghost-trigger", "mood-trigger", "bat", "sword", "saw", "spinner", "portal", "torch", "door", "wall-spikes"];
    private static readonly string[] Keys = ["w", "h", "to", "delay", "speed", "period", "turn", "wait", "ghost", "start", "axis", "dir", "kind", "angry-speed"];

    private readonly Random random;

    public Mutator(int seed) => random = new Random(seed);

    /// <summary>
    /// Shared with callers, not copied: their draws advance the same sequence the mutations use.
    /// </summary>
    public Random Random => random;

    public byte[] Bytes(byte[] original)
    {
        var b = new List<byte>(original);
        // Half the time 1 or 2 edits, otherwise 1 to 8, so light damage is the more common.
        int ops = 1 + random.Next(random.Next(2) == 0 ? 2 : 8);
        for (int i = 0; i < ops; i++)
        {
            // There is no default: an edit whose guard fails does nothing, so the result can equal
            // the input. The guards keep Next and the indexing within a list that earlier edits
            // may have emptied.
            switch (random.Next(9))
            {
                case 0 when b.Count > 0:
                    b[random.Next(b.Count)] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when b.Count > 0:
                    b[random.Next(b.Count)] = (byte)random.Next(256);
                    break;
                case 2 when b.Count > 0:
                    // Cuts the tail; keep is below Count, so at least one byte goes, and keep 0
                    // empties the file.
                    int keep = random.Next(b.Count);
                    b.RemoveRange(keep, b.Count - keep);
                    break;
                case 3:
                    for (int n = random.Next(1, 40); n > 0; n--)
                        b.Add((byte)random.Next(256));
                    break;
                case 4:
                    b.InsertRange(random.Next(b.Count + 1), RandomBytes(random.Next(1, 16)));
                    break;
                case 5 when b.Count > 1:
                    int at = random.Next(b.Count);
                    b.RemoveRange(at, Math.Min(b.Count - at, random.Next(1, 20)));
                    break;
                case 6 when b.Count > 4:
                    int from = random.Next(b.Count - 4);
                    // GetRange makes a copy first, so the inserted bytes are unaffected by the
                    // list shifting; this repeats up to 59 bytes elsewhere.
                    b.InsertRange(random.Next(b.Count), b.GetRange(from, Math.Min(b.Count - from, random.Next(1, 60))));
                    break;
                case 7 when b.Count > 4:
                    // The exclusive bound leaves room for four bytes: with Count 5, p is 0 or 1
                    // and the last write is at index 4 at most.
                    int p = random.Next(b.Count - 3);
                    var x = BitConverter.GetBytes(Extremes[random.Next(Extremes.Length)]);
                    for (int k = 0; k < 4; k++)
                        b[p + k] = x[k];
                    break;
                // One time in ten this drops the original and all edits so far, and returns up to
                // 1,999 random bytes.
                case 8 when random.Next(10) == 0:
                    return RandomBytes(random.Next(0, 2000));
            }
        }
        return [.. b];
    }

    public string LevelText(string original)
    {
        // Split gives at least one element even for an empty text, and the removal below puts an
        // empty line back, so the list is never empty when a line is picked.
        var lines = new List<string>(original.Split('\n'));
        int ops = random.Next(2) == 0 ? 1 : 1 + random.Next(6);
        for (int i = 0; i < ops; i++)
        {
            int at = random.Next(lines.Count);
            switch (random.Next(9))
            {
                case 0:
                    var line = lines[at].ToCharArray();
                    if (line.Length > 0)
                        line[random.Next(line.Length)] = MapChars[random.Next(MapChars.Length)];
                    lines[at] = new string(line);
                    break;
                case 1:
                    lines.RemoveAt(at);
                    if (lines.Count == 0)
                        lines.Add("");
                    break;
                case 2:
                    lines.Insert(at, lines[random.Next(lines.Count)]);
                    break;
                case 3:
                    lines.Add(RandomThing());
                    break;
                case 4:
                    lines[at] = Renumber(lines[at]);
                    break;
                // Oversized input is kept rare. When the one-in-eight guard fails here or in the
                // next case, control goes to the default edit, which makes that the most frequent
                // one.
                case 5 when random.Next(8) == 0:
                    lines.Insert(at, "#" + new string('.', random.Next(150, 20_000)) + "#");
                    break;
                case 6 when random.Next(8) == 0:
                    for (int n = random.Next(100, 9000); n > 0; n--)
                        lines.Add($"portal {random.Next(1, 12)},{random.Next(1, 12)} to={random.Next(1, 12)},{random.Next(1, 12)} delay={random.Next(0, 3)}");
                    break;
                case 7:
                    // Unlike the append above, this can land in the middle of the map rows.
                    lines.Insert(at, RandomThing());
                    break;
                default:
                    lines[at] = lines[at] + (char)random.Next(0, 0x3000);
                    break;
            }
        }
        return string.Join('\n', lines);
    }

    private string RandomThing()
    {
        var sb = new StringBuilder(Kinds[random.Next(Kinds.Length)]).Append(' ');
        sb.Append(Pick()).Append(',').Append(Pick());
        for (int n = random.Next(4); n > 0; n--)
        {
            var key = Keys[random.Next(Keys.Length)];
            sb.Append(' ').Append(key).Append('=');
            // Word-valued keys get a fixed word and "to" gets a pair, so a line can look like
            // "portal 3,7 to=12,0 delay=NaN". Keys are drawn independently and may repeat.
            sb.Append(key is "to" ? Pick() + "," + Pick() : key is "start" or "dir" ? "left" : key is "axis" ? "horizontal" : key is "kind" ? "exit" : Pick());
        }
        return sb.ToString();
    }

    /// <summary>
    /// One value in three comes from Numbers; the rest are 0 to 13.
    /// </summary>
    private string Pick() => random.Next(3) == 0 ? Numbers[random.Next(Numbers.Length)] : random.Next(0, 14).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private string Renumber(string line)
    {
        var chars = new StringBuilder();
        bool replaced = false;
        foreach (char c in line)
        {
            // Replaces one digit, not a whole number: "delay=10" can become "delay=NaN0". Each
            // digit has one chance in three until the first hit, so a line may come back
            // unchanged.
            if (!replaced && char.IsDigit(c) && random.Next(3) == 0)
            {
                chars.Append(Numbers[random.Next(Numbers.Length)]);
                replaced = true;
            }
            else
                chars.Append(c);
        }
        return chars.ToString();
    }

    private byte[] RandomBytes(int n)
    {
        var b = new byte[n];
        random.NextBytes(b);
        return b;
    }
}
