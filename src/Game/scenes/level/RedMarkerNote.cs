using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>
/// The line under the top bar that tells, once, what the red marker over the hero means, and the room's
/// word to the marker on whether a hazard stands near the start.
/// </summary>
internal static class RedMarkerNote
{
    public const string Name = "RedMarkerNote";

    public static void Build(GameObject hud, LevelSceneContext ctx)
    {
        var marker = ctx.Hero?.GameObject.GetComponentInChildren<PlayerRedMarker>(includeInactive: true);
        if (marker == null)
            return;
        var note = HomeKit.Area(hud, Name, new UiRect(0, LevelHud.TopBar, Screen.Width, 34));
        note.GetComponent<Image>()!.Color = new Rgba(22, 18, 32, 220);
        UiKit.Label(note, "Text", new UiRect(0, 0, Screen.Width, 34), PlayerRedMarker.ExplainText, UiKit.SmallestText, new Rgba(255, 120, 110));
        note.SetActive(false);
        marker.explain = note;
        marker.hazardNear = HazardNear(ctx.Level, ctx.Level.Spawn);
    }

    /// <summary>Whether any hazard or moving thing lies within <see cref="PlayerRedMarker.HazardClearance"/> cells of the cell.</summary>
    public static bool HazardNear(LevelData level, LevelCell at)
    {
        bool Near(LevelCell c) => Math.Abs(c.X - at.X) <= PlayerRedMarker.HazardClearance && Math.Abs(c.Y - at.Y) <= PlayerRedMarker.HazardClearance;
        foreach (var t in level.Traps)
            if (Near(t))
                return true;
        foreach (var s in level.Spikes)
            if (Near(s.Cell))
                return true;
        foreach (var w in level.SpikedWalls)
            if (Near(w.Cell))
                return true;
        foreach (var thing in level.Things)
            if (Near(thing.Cell))
                return true;
        return false;
    }
}
