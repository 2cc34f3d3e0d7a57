/*
 * Fuzzes the loading of save files. Run records the state an empty folder starts with, builds
 * eight valid saves, then gives each case a fresh folder holding a mutated copy or a special file
 * and passes it to Check. Check starts the game there and compares the state it reports with that
 * initial state and with what Expected decodes from the same bytes on its own. The state is
 * reached through the static GameServices.Host, so each GameRun.Start must precede the reads and
 * saves meant for its folder, and the cases run one after another.
 */
using System.Formats.Nrbf;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Attack;

/// <summary>
/// Mutated save files: each start must give the whole stored record or the initial state, never a mix; a file
/// that does not load is logged and moved aside as it was by the next save, which then reads back whole.
/// </summary>
public static class SaveAttack
{
    public static AttackReport Run(string root, int cases, int seed)
    {
        var report = new AttackReport("save files");
        var mutator = new Mutator(seed);
        var bases = new List<byte[]>();
        var initialDir = GameRun.FreshFolder(root, "save-initial");
        GameRun.Start(initialDir);
        string initial = GameRun.StateNow();
        for (int i = 0; i < 8; i++)
        {
            var dir = GameRun.FreshFolder(root, "save-base");
            GameRun.Start(dir);
            // These values come from the mutator's own Random, so adding or reordering a draw
            // changes the bases a given seed makes.
            GameServices.Host.State.coin = (float)(mutator.Random.NextDouble() * 1000);
            GameServices.Host.State.totalStars = mutator.Random.Next(40);
            GameServices.Host.State.totalHearts = mutator.Random.Next(0, 5);
            // The first base stores a zero boost, which Expected turns into 10; the others store
            // 12.5, which passes through unchanged.
            GameServices.Host.State.goldBoost = i == 0 ? 0f : 12.5f;
            GameServices.Host.State.hearts = mutator.Random.Next(-1, 4);
            GameServices.Host.State.x3gold = i % 2 == 0;
            GameServices.Host.State.Kept.control!.Save();
            bases.Add(File.ReadAllBytes(Path.Combine(dir, GameControl.SaveFileName)));
        }
        for (int n = 0; n < cases; n++)
        {
            report.Cases++;
            var dir = GameRun.FreshFolder(root, "save-case");
            var path = Path.Combine(dir, GameControl.SaveFileName);
            // The last case of each hundred is special and the kinds take turns: n = 99 picks
            // index 0, 199 picks 1, 499 picks 0 again. A run of under 100 cases has none.
            string? special = n % 100 == 99 ? SpecialKinds[n / 100 % SpecialKinds.Length] : null;
            byte[] bytes = special == null ? mutator.Bytes(bases[n % bases.Count]) : [];
            if (special == null)
                File.WriteAllBytes(path, bytes);
            else
                SpecialFiles.Make(special, path);
            try
            {
                Check(report, dir, path, bytes, special, initial);
            }
            catch (Exception e)
            {
                report.Fail($"case {n}: {e.GetType().Name}: {e.Message}");
            }
        }
        return report;
    }

    private static readonly string[] SpecialKinds = ["link to /dev/zero", "link to /dev/urandom", "named pipe", "huge file"];

    private static void Check(AttackReport report, string dir, string path, byte[] bytes, string? special, string initial)
    {
        var host = GameRun.Start(dir);
        string loaded = GameRun.StateNow();
        // The branch below hangs on this log wording, so a change to the game's message must be
        // matched here.
        bool damaged = host.Log.Lines.Any(l => l.Level == LogLevel.Error && l.Line.Contains("cannot be decoded", StringComparison.Ordinal));
        string? record = special == null ? Expected(bytes) : null;
        if (damaged)
        {
            if (loaded != initial)
                report.Fail($"a damaged file changed the state: {loaded}");
            // The save is what moves the damaged file aside, so the aside file can only be checked
            // after it.
            GameServices.Host.State.Kept.control!.Save();
            var aside = Path.Combine(dir, GameControl.DamagedFileName);
            // A special file is not compared by content, since reading an endless device or a pipe
            // might never finish.
            bool kept = special == null ? File.Exists(aside) && File.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes) : SpecialFiles.IsStill(special, aside);
            if (!kept)
                report.Fail("the damaged file was not kept aside as it was");
            GameRun.Start(dir);
            if (GameRun.StateNow() != loaded)
                report.Fail("the save after a damaged file does not read back whole");
            report.Count(special == null ? "damaged, kept aside" : "special file, kept aside");
        }
        else
        {
            if (record != loaded && loaded != initial)
                report.Fail($"read a mix: {loaded}, the file holds {record}");
            else if (record == null && loaded != initial)
                report.Fail("read a file no decoder takes");
            report.Count(host.Log.Lines.Any(l => l.Line.Contains("not a number", StringComparison.Ordinal)) ? "read whole, a value that is not a number mended" : "read whole");
        }
    }

    /// <summary>What the file holds, read apart from the game, after the load's defaults; null when it holds no PlayerData record.</summary>
    private static string? Expected(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes);
            if (NrbfDecoder.Decode(stream) is not ClassRecord r || r.TypeName.FullName != "PlayerData")
                return null;
            int totalHearts = r.GetInt32("totalHearts");
            // The load mends a gold or boost that is not a number to its start value and reads the rest.
            float coin = Finite(r.GetSingle("coin"), 0f);
            // Non-finite values are replaced before the zero test below, because NaN == 0f is
            // false and would slip past it.
            float goldBoost = Finite(r.GetSingle("goldBoost"), GameControl.FreshBoost), expBoost = Finite(r.GetSingle("expBoost"), GameControl.FreshBoost);
            // The result is compared as text with GameRun.StateNow, so both must format the same
            // fields alike. A stored totalHearts of 0 is expected as 2.
            return GameRun.Describe(coin, r.GetInt32("totalStars"), r.GetInt32("totalShoes"), r.GetInt32("totalHammers"),
                r.GetInt32("totalShields"), r.GetInt32("totalClovers"), r.GetInt32("totalGifts"), totalHearts == 0 ? 2 : totalHearts,
                r.GetInt32("skillPoints"), goldBoost == 0f ? 10f : goldBoost, expBoost == 0f ? 10f : expBoost,
                r.GetBoolean("x2experience"), r.GetBoolean("x3gold"), r.GetInt32("hearts"));
        }
        catch (Exception)
        {
            // Bytes that do not decode, or a record with a field missing or of another type, count
            // as holding no record.
            return null;
        }
    }

    private static float Finite(float value, float fresh) => float.IsFinite(value) ? value : fresh;
}
