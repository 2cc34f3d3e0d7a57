/*
 * Fills the program's static hooks and registers the game's script commands as the assembly loads,
 * so no start-up code has to call it. Each command is registered as a function that checks its
 * arguments and returns the action to run later with a script context. The state and probe actions
 * read live objects from the host and write JSON by hand, sharing Probe.Number so that floats come
 * out the same in both.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Plugs the game's content into the program: level files, the level checker, the bench scene and the game's script commands.</summary>
internal static class GameWiring
{
    /// <summary>
    /// The runtime calls this once, before any method or static field of the assembly is first
    /// used. A module initializer has to stay static, parameterless and void.
    /// </summary>
    [ModuleInitializer]
    internal static void Wire()
    {
        DesktopHooks.PlayLevel = (host, file) => SceneList.PlayLevelFile(host, file);
        DesktopHooks.CheckLevels = request =>
        {
            var files = new List<(string, string)>();
            foreach (var f in request.Files)
                files.Add((f.Path, f.Name));
            // The full name is needed: plain LevelCheck would bind to this namespace's own class,
            // which gathers files and calls this hook.
            return Slipvault.Game.LevelCheck.Run(request.Storage, files, request.Output.WriteLine);
        };
        DesktopHooks.BenchScene = LoadBenchLevel;
        GameScriptCommands.Register();
    }

    /// <summary>The busiest shipped room, timed by --bench.</summary>
    public const int BenchLevel = 10;

    /// <summary>The bench times a room being played, so the run starts with its hearts as a level entry gives them.</summary>
    private static void LoadBenchLevel(GameHost host)
    {
        // Without a scene at that index the bench times the start scene, and no hearts are
        // touched.
        if (host.Scenes.Find(BenchLevel) == null)
        {
            host.Scenes.LoadScene(SceneList.StartScene);
            return;
        }
        // Subscribed before the load so that this load is seen too. The handler is not removed, so
        // later scene loads also refill hearts that are at zero or below.
        host.Scenes.SceneLoaded += (_, _) =>
        {
            if (GameControl.hearts <= 0)
                GameControl.hearts = GameControl.totalHearts;
        };
        host.Scenes.LoadScene(BenchLevel);
    }
}

/// <summary>Script commands that look into the game: load a level file, print the state, the preferences and where things stand.</summary>
internal static class GameScriptCommands
{
    public static void Register()
    {
        // The file name is copied out while the arguments are read; the file itself is opened only
        // when the returned action runs, so a bad level fails at that step of the script.
        ScriptCommands.Register("level", "level FILE", a =>
        {
            a.ExpectCount(1);
            string file = a[0];
            return c =>
            {
                var error = SceneList.PlayLevelFile(c.Host, file);
                if (error != null)
                    c.Fail(error);
                // A requested scene is built during a frame, so the command ends with one and
                // those after it find the level.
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
            // A wrong type is rejected while the arguments are read, before the action exists;
            // whether the value suits the type is left to SetPref at run time.
            if (type is not ("int" or "float" or "string"))
                throw a.Error($"type must be int, float or string, not \"{type}\"");
            return c =>
            {
                var error = StateReport.SetPref(c.Host.Prefs, key, type, value);
                if (error != null)
                    c.Fail(error);
                c.Host.Prefs.Flush();
            };
        });
        ScriptCommands.Register("probe", "probe", a =>
        {
            a.ExpectCount(0);
            return c => c.Output.WriteLine(Probe.Json(c.Host));
        });
    }

    /// <summary>The game state; in a level also the gold picked up and the stars.</summary>
    public static string StateLine(GameHost host)
    {
        var json = StateReport.StateJson();
        var coins = host.FindObjectOfType<CoinManager>();
        var stars = host.FindObjectOfType<StarManagerOnLevel>();
        if (coins == null && stars == null)
            return json;
        // Copies all but the last character, the closing brace, so that more members can follow:
        // {"a": 1} becomes {"a": 1, "levelGold": 0 and so on. StateJson must therefore end in its
        // brace, with nothing after it. If just one of the two managers exists, the other's
        // numbers read 0.
        var sb = new StringBuilder(json, 0, json.Length - 1, json.Length + 96);
        sb.Append(", \"levelGold\": ").Append(Probe.Number(coins?.coinsCollectedOnThisLevel ?? 0));
        sb.Append(", \"starCount\": ").Append((stars?.starCount ?? 0).ToString(CultureInfo.InvariantCulture));
        sb.Append(", \"collectedStarsThisLevel\": ").Append((stars?.collectedStarsThisLevel ?? 0).ToString(CultureInfo.InvariantCulture));
        sb.Append('}');
        return sb.ToString();
    }
}

/// <summary>Where things stand, as one line of JSON: the scene, the time scale, the hero and the level's canvases.</summary>
internal static class Probe
{
    public static string Json(GameHost host)
    {
        var sb = new StringBuilder();
        sb.Append("{\"scene\": ").Append(Quote(host.Scenes.ActiveSceneName));
        sb.Append(", \"buildIndex\": ").Append(host.Scenes.ActiveSceneIndex.ToString(CultureInfo.InvariantCulture));
        sb.Append(", \"timeScale\": ").Append(Number(host.Time.TimeScale));
        var labels = host.FindObjectOfType<LevelLabels>(includeInactive: true);
        var hero = host.FindObjectOfType<PlayerSwipeController>(includeInactive: true);
        // Outside a level, hero and canvases are still present but null, so a reader finds the
        // same top-level keys in both cases.
        if (labels?.Context == null || hero == null)
        {
            sb.Append(", \"hero\": null, \"canvases\": null}");
            return sb.ToString();
        }
        var level = labels.Context.Level;
        var p = hero.Transform.Position;
        var v = hero.rb2d?.Velocity ?? System.Numerics.Vector2.Zero;
        // World y grows upwards while map rows count down from the top, hence the flip: with a
        // height of 10, y = 0 is row 9 and y = 9 is row 0. Rounding picks the nearest cell while
        // the hero is between two.
        int col = (int)MathF.Round(p.X), row = level.Height - 1 - (int)MathF.Round(p.Y);
        sb.Append(", \"hero\": {\"x\": ").Append(Number(p.X)).Append(", \"y\": ").Append(Number(p.Y));
        sb.Append(", \"cell\": [").Append(col.ToString(CultureInfo.InvariantCulture)).Append(", ").Append(row.ToString(CultureInfo.InvariantCulture)).Append(']');
        sb.Append(", \"vx\": ").Append(Number(v.X)).Append(", \"vy\": ").Append(Number(v.Y));
        sb.Append(", \"isMoving\": ").Append(Bool(hero.isMoving));
        sb.Append(", \"playerDead\": ").Append(Bool(hero.playerDead));
        sb.Append(", \"active\": ").Append(Bool(hero.GameObject.ActiveInHierarchy)).Append('}');
        sb.Append(", \"canvases\": {\"win\": ").Append(Bool(CanvasOn(host, "WinCanvas")));
        sb.Append(", \"retry\": ").Append(Bool(CanvasOn(host, "RetryCanvas")));
        sb.Append(", \"pause\": ").Append(Bool(CanvasOn(host, "PauseMenu")));
        sb.Append(", \"gameOver\": ").Append(Bool(CanvasOn(host, "GameOverCanvas"))).Append("}}");
        return sb.ToString();
    }

    /// <summary>
    /// JSON has no NaN or infinity, so those become null. The invariant culture keeps the decimal
    /// mark a point on every machine.
    /// </summary>
    public static string Number(float f) =>
        float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "null";

    private static string Bool(bool b) => b ? "true" : "false";

    /// <summary>
    /// A missing tag, a tagged object without a Canvas and a canvas that is switched off all give
    /// false.
    /// </summary>
    private static bool CanvasOn(GameHost host, string tag)
    {
        var canvas = host.FindWithTag(tag, includeInactive: true)?.GetComponent<Canvas>();
        return canvas != null && canvas.IsActiveAndEnabled;
    }

    private static string Quote(string s)
    {
        var sb = new StringBuilder(s.Length + 2).Append('"');
        foreach (char ch in s)
        {
            if (ch is '"' or '\\')
                sb.Append('\\').Append(ch);
            else if (ch < ' ')
                sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
            else
                sb.Append(ch);
        }
        return sb.Append('"').ToString();
    }
}
