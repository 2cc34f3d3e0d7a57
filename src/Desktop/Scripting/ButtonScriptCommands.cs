/*
 * Lets a script see and press whatever the interface currently offers. Both commands ask the
 * host's Ui for its pressable widgets when their step runs, so the result follows the screen at
 * that moment. One prints them as JSON, the other clicks the centre of one picked at random.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Script commands about the screen's buttons: list the ones a click reaches, or press one of them at random.</summary>
internal static class ButtonScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register("buttons", "buttons", a =>
        {
            a.ExpectCount(0);
            return c => c.Output.WriteLine(Json(c.Host));
        });
        ScriptCommands.Register("click-any", "click-any", a =>
        {
            a.ExpectCount(0);
            return c =>
            {
                var found = new List<Widget>();
                c.Host.Ui.Pressable(found);
                if (found.Count == 0)
                {
                    // With nothing to press a frame still runs, so repeated click-any lines let
                    // the game move on. No random number is drawn in this case.
                    c.Frame();
                    return;
                }
                // Uses the script's own generator, so the same seed and the same lists give the
                // same picks.
                var w = found[c.Random.Range(0, found.Count)];
                c.Click(new Vector2(w.ScreenRect.CenterX, w.ScreenRect.CenterY));
            };
        });
    }

    /// <summary>The enabled, visible buttons and switches as one JSON line: name, label and centre of each.</summary>
    public static string Json(GameHost host)
    {
        var found = new List<Widget>();
        host.Ui.Pressable(found);
        using var line = new JsonLine();
        var w = line.Writer;
        w.WriteStartArray();
        foreach (var widget in found)
        {
            w.WriteStartObject();
            w.WriteString("name", widget.GameObject.Name);
            w.WriteString("label", LabelOf(widget));
            w.WriteStartArray("centre");
            // Rounded to one decimal, so the printed centre can differ slightly from the point
            // click-any uses.
            w.WriteNumberValue(MathF.Round(widget.ScreenRect.CenterX, 1));
            w.WriteNumberValue(MathF.Round(widget.ScreenRect.CenterY, 1));
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        return line.ToString();
    }

    /// <summary>
    /// Other widget kinds get an empty label, which keeps the property present in each entry.
    /// </summary>
    private static string LabelOf(Widget w) => w switch
    {
        Button b => b.AccessibleName,
        Toggle t => t.AccessibleName,
        _ => "",
    };
}
