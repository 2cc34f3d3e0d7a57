using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Where things stand, as one line of JSON: the scene, the time scale, the hero and the level's canvases.</summary>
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
            w.WriteNull("hero");
            w.WriteNull("canvases");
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
        w.WriteEndObject();
        return line.ToString();
    }

    private static bool CanvasOn(GameHost host, string tag)
    {
        var canvas = host.FindWithTag(tag, includeInactive: true)?.GetComponent<Canvas>();
        return canvas != null && canvas.IsActiveAndEnabled;
    }
}
