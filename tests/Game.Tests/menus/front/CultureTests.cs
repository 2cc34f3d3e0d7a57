/*
 * Collects the label texts of the front-end pages and the options scene twice, once in the current
 * culture and once in a made-up one, and requires equal lists. Labels builds a new HomeWorld with
 * the same numbers for each call, so the culture is the only intended difference between the runs.
 * Equal lists also need the same order of pages and objects.
 */
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Home;

namespace Slipvault.Game.Tests.Menus.Front;

public class CultureTests
{
    /// <summary>A culture as unlike ours as numbers get: decimal comma, dot groups, another minus and percent.</summary>
    private static CultureInfo Odd()
    {
        // InvariantCulture is read-only, so its number format can be changed only on a clone.
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var n = c.NumberFormat;
        n.NumberDecimalSeparator = ",";
        n.NumberGroupSeparator = ".";
        n.NegativeSign = "\u2212";
        n.PercentSymbol = "\u066A";
        n.NativeDigits = ["٠", "١", "٢", "٣", "٤", "٥", "٦", "٧", "٨", "٩"];
        return c;
    }

    /// <summary>Every label of every front-end page and pop-up, with some gold, stars, experience and lives to show.</summary>
    private static List<string> Labels()
    {
        using var w = new HomeWorld(p =>
        {
            p.SetInt(PrefKeys.FirstGame, 1);
            p.SetInt(PrefKeys.PlayerLevel, 12);
            p.SetInt(PrefKeys.CurrentExp, 1234);
            p.SetFloat(PrefKeys.MasterVolume, 0.35f);
        });
        Live.State.coin = 12345.5f;
        Live.State.totalStars = 1234;
        w.Lives.ConsumeLife();
        var texts = new List<string>();
        var pages = w.Host.FindObjectOfType<HomePages>()!;
        foreach (var name in pages.Names)
        {
            pages.ShowNow(name);
            w.Game.Frames(3);
            // Destroyed objects are skipped, as they may still be listed after a page or scene
            // change.
            foreach (var o in w.Host.Objects)
                if (o.GetComponent<Label>() is { } l && !o.IsDestroyed)
                    texts.Add(name + ": " + o.Name + " = " + l.Text);
        }
        w.Host.Scenes.LoadScene(OptionsSceneBuilder.SceneName);
        w.Game.Frames(3);
        foreach (var o in w.Host.Objects)
            if (o.GetComponent<Label>() is { } l && !o.IsDestroyed)
                texts.Add("options: " + o.Name + " = " + l.Text);
        return texts;
    }

    [Fact]
    public void The_front_end_reads_the_same_in_a_culture_with_other_numbers()
    {
        var before = CultureInfo.CurrentCulture;
        var expected = Labels();
        List<string> odd;
        try
        {
            CultureInfo.CurrentCulture = Odd();
            odd = Labels();
        }
        finally
        {
            // Restored even when Labels throws, so the odd culture cannot leak into whatever runs
            // next on this thread.
            CultureInfo.CurrentCulture = before;
        }

        // Two equal lists could both be wrong or empty, so two known values are checked first:
        // 12345.5 gold is shown rounded as 12346, and a volume of 0.35 as 35%.
        Assert.Contains(expected, t => t.EndsWith("Value = 12346", StringComparison.Ordinal));
        Assert.Contains(expected, t => t.EndsWith("Percent = 35%", StringComparison.Ordinal));
        Assert.Equal(expected, odd);
    }
}
