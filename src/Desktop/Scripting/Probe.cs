using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Where things stand, as one line of JSON: the scene, the time scale, the advert on screen, the hero, the level's canvases, its hazards and the abilities in effect.</summary>
internal static class Probe
{
    public static string Json(GameHost host)
    {
        using var line = new JsonLine();
        var w = line.Writer;
        w.WriteStartObject();
        w.WriteString("scene", host.Scenes.ActiveSceneName);
        w.WriteNumber("buildIndex", host.Scenes.ActiveSceneIndex);
        JsonLine.FloatOrNull(w, "timeScale", host.Time.TimeScale);
        var labels = host.FindObjectOfType<LevelLabels>(includeInactive: true);
        var hero = host.FindObjectOfType<PlayerSwipeController>(includeInactive: true);
        if (labels?.Context == null || hero == null)
        {
            var pages = host.FindObjectOfType<HomePages>();
            if (pages != null)
                w.WriteString("page", pages.Current);
            EditorProbe.Write(w, host);
            w.WriteNull("hero");
            w.WriteNull("canvases");
            w.WriteNull("hazards");
            w.WriteNull("abilities");
            WriteAdvert(w, host);
            w.WriteEndObject();
            return line.ToString();
        }
        var level = labels.Context.Level;
        var p = hero.Transform.Position;
        var v = hero.rb2d?.Velocity ?? System.Numerics.Vector2.Zero;
        w.WriteStartObject("hero");
        JsonLine.FloatOrNull(w, "x", p.X);
        JsonLine.FloatOrNull(w, "y", p.Y);
        w.WriteStartArray("cell");
        w.WriteNumberValue((int)MathF.Round(p.X));
        w.WriteNumberValue(level.Height - 1 - (int)MathF.Round(p.Y));
        w.WriteEndArray();
        JsonLine.FloatOrNull(w, "vx", v.X);
        JsonLine.FloatOrNull(w, "vy", v.Y);
        w.WriteBoolean("isMoving", hero.isMoving);
        w.WriteBoolean("playerDead", hero.playerDead);
        w.WriteBoolean("active", hero.GameObject.ActiveInHierarchy);
        w.WriteEndObject();
        w.WriteStartObject("canvases");
        w.WriteBoolean("win", CanvasOn(host, Tags.WinCanvas));
        w.WriteBoolean("retry", CanvasOn(host, Tags.RetryCanvas));
        w.WriteBoolean("pause", CanvasOn(host, Tags.PauseMenu));
        w.WriteBoolean("gameOver", CanvasOn(host, Tags.GameOverCanvas));
        w.WriteEndObject();
        WriteHazards(w, host, level);
        WriteAbilities(w, host.State.Abilities, host.Time.ScaledTime);
        WriteSwipes(w, labels.Context.Tally);
        WriteAdvert(w, host);
        w.WriteEndObject();
        return line.ToString();
    }

    /// <summary>Every hazard of the room in the order it was placed: kind, cell, state, and whether it is still there (a hammer removes enemies).</summary>
    private static void WriteHazards(System.Text.Json.Utf8JsonWriter w, GameHost host, LevelData level)
    {
        var hazards = new List<IHazardReport>();
        host.FindObjectsOfType(hazards, includeInactive: true);
        w.WriteStartArray("hazards");
        foreach (var h in hazards)
        {
            var at = h.GameObject.Transform.Position;
            w.WriteStartObject();
            w.WriteString("kind", h.ReportKind);
            w.WriteStartArray("cell");
            w.WriteNumberValue((int)MathF.Round(at.X));
            w.WriteNumberValue(level.Height - 1 - (int)MathF.Round(at.Y));
            w.WriteEndArray();
            w.WriteString("state", h.ReportState);
            w.WriteBoolean("active", h.GameObject.ActiveInHierarchy);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>The swipes so far (a swipe counts when the hero starts to slide, and an undo counts one), the undos taken, the room's par and its fewest swipes with every star (each null when it has none) and the hints bought.</summary>
    private static void WriteSwipes(System.Text.Json.Utf8JsonWriter w, SwipeTally? tally)
    {
        if (tally == null)
            return;
        w.WriteNumber("swipes", tally.Swipes);
        if (tally.par is int par)
            w.WriteNumber("par", par);
        else
            w.WriteNull("par");
        if (tally.parAllStars is int allStars)
            w.WriteNumber("parAllStars", allStars);
        else
            w.WriteNull("parAllStars");
        w.WriteNumber("hints", tally.Hints);
        w.WriteNumber("undos", tally.Undos);
    }

    /// <summary>The timed abilities, each with whether it is in effect and the seconds it really has left (null while off).</summary>
    private static void WriteAbilities(System.Text.Json.Utf8JsonWriter w, AbilityState abilities, double now)
    {
        w.WriteStartObject("abilities");
        Ability(w, "shoes", abilities.shoesActive, abilities.ShoesLeft(now));
        Ability(w, "shield", abilities.shieldActive, abilities.ShieldLeft(now));
        Ability(w, "clover", abilities.cloverActive, abilities.cloverTimer);
        w.WriteEndObject();
    }

    private static void Ability(System.Text.Json.Utf8JsonWriter w, string name, bool active, float remaining)
    {
        w.WriteStartObject(name);
        w.WriteBoolean("active", active);
        if (active)
            JsonLine.FloatOrNull(w, "remaining", remaining);
        else
            w.WriteNull("remaining");
        w.WriteEndObject();
    }

    /// <summary>The advert on screen: null, or its kind and the whole seconds left of a rewarded advert's countdown.</summary>
    private static void WriteAdvert(System.Text.Json.Utf8JsonWriter w, GameHost host)
    {
        var ads = AdsServiceLookup.Find(host);
        if (ads?.OnScreen is not AdKind kind)
        {
            w.WriteNull("advert");
            return;
        }
        w.WriteStartObject("advert");
        w.WriteString("kind", kind == AdKind.Rewarded ? "rewarded" : "interstitial");
        w.WriteNumber("secondsLeft", ads.SecondsLeft);
        w.WriteEndObject();
    }

    private static bool CanvasOn(GameHost host, string tag)
    {
        var canvas = host.FindWithTag(tag, includeInactive: true)?.GetComponent<Canvas>();
        return canvas != null && canvas.IsActiveAndEnabled;
    }
}
