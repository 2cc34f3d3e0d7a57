/*
 * Writes one valid preference file, then for each case loads a mutated copy of it in a fresh
 * folder. An error in the log is what marks a file as damaged. Such a case goes on through a
 * write, a comparison of the file moved aside, and a reload by a second store.
 */
using Slipvault.Engine;

namespace Slipvault.Attack;

/// <summary>Mutated preference files: every key of the file or none; a damaged one logged, moved aside as it was, and the next write reads back.</summary>
public static class PrefsAttack
{
    public static AttackReport Run(string root, int cases, int seed)
    {
        var report = new AttackReport("preference files");
        var mutator = new Mutator(seed);
        var baseDir = GameRun.FreshFolder(root, "prefs-base");
        var store = new PreferenceStore(new Storage(baseDir), new Log());
        for (int i = 0; i < 24; i++)
        {
            store.SetInt("int" + i, mutator.Random.Next(int.MinValue, int.MaxValue));
            store.SetFloat("float" + i, (float)(mutator.Random.NextDouble() * 100));
            // The tab, line break and backslash make the stored text depend on escaping, giving
            // mutations something delicate to break.
            store.SetString("text" + i, "a\tb\nc\\d " + i);
        }
        store.Flush();
        var original = File.ReadAllBytes(store.FilePath);
        for (int n = 0; n < cases; n++)
        {
            report.Cases++;
            var dir = GameRun.FreshFolder(root, "prefs-case");
            var bytes = mutator.Bytes(original);
            var path = Path.Combine(dir, PreferenceStore.FileName);
            File.WriteAllBytes(path, bytes);
            try
            {
                // A new log for each case, so an error line can only come from this load.
                var log = new Log();
                var prefs = new PreferenceStore(new Storage(dir), log);
                prefs.Load();
                bool damaged = log.Lines.Any(l => l.Level == LogLevel.Error);
                if (damaged && prefs.Keys.Count != 0)
                    report.Fail($"case {n}: a damaged file left {prefs.Keys.Count} keys");
                // An undamaged case ends here, as there is no file moved aside to compare.
                if (!damaged)
                {
                    report.Count("read whole");
                    continue;
                }
                prefs.SetInt("after", 7);
                // The flush must come before the check below, because the damaged file is expected
                // to be moved by the next write and not by Load.
                prefs.Flush();
                var aside = Path.Combine(dir, PreferenceStore.DamagedFileName);
                if (!File.Exists(aside) || !File.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes))
                    report.Fail($"case {n}: the damaged file was not kept aside as it was");
                // A separate store has to take the value from disk; prefs would still hold it in
                // memory.
                var again = new PreferenceStore(new Storage(dir), new Log());
                again.Load();
                if (again.GetInt("after") != 7)
                    report.Fail($"case {n}: the write after a damaged file does not read back");
                report.Count("damaged, kept aside");
            }
            catch (Exception e)
            {
                report.Fail($"case {n}: {e.GetType().Name}: {e.Message}");
            }
        }
        return report;
    }
}
