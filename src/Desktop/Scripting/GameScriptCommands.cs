/*
 * Registers commands that read or change the running game, and builds the line that "state"
 * prints. Arguments are checked when a command is read; objects such as the home pages or the ads
 * service are searched for when it runs, since they exist only in some scenes. Helpers of the game
 * report trouble as a returned text, null for success, which is passed to Fail. The reports are
 * single lines of JSON written to the script's output.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Script commands that look into the game: load a level file, print the state, the preferences and where things stand.</summary>
internal static class GameScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register("level", "level FILE", a =>
        {
            a.ExpectCount(1);
            string file = a[0];
            return c =>
            {
                // The file is opened only when the command runs, so an unreadable level is a
                // failure of the run, not of the script line.
                var error = SceneList.PlayLevelFile(c.Host, file);
                if (error != null)
                    c.Fail(error);
                c.Frame();
            };
        });
        ScriptCommands.Register("state", "state", a =>
        {
            a.ExpectCount(0);
            return c => c.Output.WriteLine(StateLine(c.Host));
        });
        ScriptCommands.Register("prefs", "prefs", a =>
        {
            a.ExpectCount(0);
            return c => c.Output.WriteLine(StateReport.PrefsJson(c.Host.Prefs));
        });
        ScriptCommands.Register("pref", "pref KEY int|float|string VALUE", a =>
        {
            a.ExpectCount(3);
            string key = a[0], type = a[1], value = a[2];
            // Only the type word is checked here; whether the value fits the type is left to
            // SetPref when the command runs.
            if (type is not ("int" or "float" or "string"))
                throw a.Error($"type must be int, float or string, not \"{type}\"");
            return c =>
            {
                var error = StateReport.SetPref(c.Host.Prefs, key, type, value);
                if (error != null)
                    c.Fail(error);
                // Flushes at once, so the new value does not wait for a later flush.
                c.Host.Prefs.Flush();
            };
        });
        ScriptCommands.Register("page", "page NAME", a =>
        {
            a.ExpectCount(1);
            string name = a[0];
            return c =>
            {
                // Two different failures: no pages in the current scene, or pages that do not know
                // the name. The second lists the names that would work.
                var pages = c.Host.FindObjectOfType<HomePages>();
                if (pages == null)
                    c.Fail("page: the front end's pages are not on screen");
                else if (!pages.ShowNow(name))
                    c.Fail($"page: no page \"{name}\" (pages: {string.Join(", ", pages.Names)})");
                c.Frame();
            };
        });
        ScriptCommands.Register("ad-count", "ad-count N", a =>
        {
            a.ExpectCount(1);
            int count = a.Int(0);
            // Zero is allowed and a negative count is refused before the action is built.
            if (count < 0)
                throw a.Error("the counter is 0 or more");
            return c => c.Host.State.Ads.adCount = count;
        });
        ScriptCommands.Register("ads", "ads ok|load-seconds S|load-fails \"TEXT\"|show-fails \"TEXT\"", a =>
        {
            if (a.Count < 1)
                throw a.Error("say ok, load-seconds S, load-fails \"TEXT\" or show-fails \"TEXT\"");
            string what = a[0];
            // Picks the change now and applies it later. Each word is tied to its argument count,
            // so "ok" with an extra argument falls through to the error. "ok" clears both failure
            // messages and sets the load time to 0.5 seconds; the other forms set one field and
            // leave the rest, so a load failure set earlier survives a later load-seconds.
            Action<LocalAdsService> change = what switch
            {
                "ok" when a.Count == 1 => ads => (ads.failLoadMessage, ads.failShowMessage, ads.loadSeconds) = (null, null, 0.5f),
                "load-seconds" when a.Count == 2 => Seconds(a.Float(1, 0f, 3600f)),
                "load-fails" when a.Count == 2 => Message(a[1], static (ads, m) => ads.failLoadMessage = m),
                "show-fails" when a.Count == 2 => Message(a[1], static (ads, m) => ads.failShowMessage = m),
                _ => throw a.Error("say ok, load-seconds S, load-fails \"TEXT\" or show-fails \"TEXT\""),
            };
            return c =>
            {
                // Searched for on each run, so the change goes to the service that is running at
                // that moment.
                var ads = c.Host.FindObjectOfType<LocalAdsService>();
                if (ads == null)
                    c.Fail("ads: the game's ads service is not running");
                else
                    change(ads);
            };
        });
        ScriptCommands.Register("probe", "probe", a =>
        {
            a.ExpectCount(0);
            return c => c.Output.WriteLine(Probe.Json(c.Host));
        });
    }

    /// <summary>
    /// Takes the number already parsed and returns the change that stores it, so a bad number is
    /// reported with the script line.
    /// </summary>
    private static Action<LocalAdsService> Seconds(float seconds) => ads => ads.loadSeconds = seconds;

    /// <summary>
    /// Binds the text to a setter, so load-fails and show-fails share one shape and differ only in
    /// the field they set.
    /// </summary>
    private static Action<LocalAdsService> Message(string message, Action<LocalAdsService, string> set) => ads => set(ads, message);

    /// <summary>The game state; in a level also the gold picked up and the stars.</summary>
    public static string StateLine(GameHost host)
    {
        // Either of these may be missing, and with neither the line holds the game state alone.
        var coins = host.FindObjectOfType<CoinManager>();
        var stars = host.FindObjectOfType<StarManagerOnLevel>();
        using var line = new JsonLine();
        var w = line.Writer;
        w.WriteStartObject();
        StateReport.WriteState(w, host.State);
        // One of the two is enough to write all three numbers; those of the missing one are 0.
        // With stars but no coin manager, levelGold is 0 and the star counts are real.
        if (coins != null || stars != null)
        {
            JsonLine.FloatOrNull(w, "levelGold", coins?.coinsCollectedOnThisLevel ?? 0);
            w.WriteNumber("starCount", stars?.starCount ?? 0);
            w.WriteNumber("collectedStarsThisLevel", stars?.collectedStarsThisLevel ?? 0);
        }
        // The object is closed before the text is taken, so the line is complete JSON.
        w.WriteEndObject();
        return line.ToString();
    }
}
