using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Ui;

/// <summary>
/// Every text the game shows, on every screen and panel, reads at least 4.5 : 1 (the WCAG ratio for body
/// text) against what is painted behind it. The real scenes are built headless and painted on the processor.
/// </summary>
public class TextContrastTests
{
    private const double Needed = 4.5;

    /// <summary>
    /// The share of the pixels behind a text allowed to fall short: a thin outline, a sparkle or a bevel line
    /// under a glyph's edge does not make a label unreadable; the face it sits on does.
    /// </summary>
    private const double Spared = 0.1;

    private static readonly int RoomCount = CountRooms();

    public static TheoryData<string> Screens()
    {
        var screens = new TheoryData<string> { "home", "level select", "level select out of hearts", "loading", "rating dialog", "ending", "room 1 tutorial", "room 1 hint", "room 1 abilities" };
        for (int room = 1; room <= RoomCount; room++)
            foreach (var state in new[] { "play", "win", "retry", "game over", "pause" })
                screens.Add($"room {room} {state}");
        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_reads_against_what_is_behind_it(string screen)
    {
        using var game = new TestGame();
        Show(game, screen);

        var faults = new List<string>();
        int texts = 0;
        new ScreenPicture().Paint(game.Host.Drawing.List, GameArt.Atlas, (text, picture) =>
        {
            if (string.IsNullOrWhiteSpace(text.Text) || text.Color.A == 0)
                return;
            texts++;
            var (ratio, behind) = Ratio(text, picture);
            if (ratio < Needed)
                faults.Add($"\"{text.Text}\" {Show(text.Color)} on {Show(behind)}: {ratio:0.00} : 1");
        });

        Assert.True(texts > 0, $"{screen}: no text was drawn, so the screen was not reached");
        Assert.True(faults.Count == 0, $"{screen}: below {Needed} : 1\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData(255, 255, 255, 0, 0, 0, 21.0)]
    [InlineData(255, 255, 255, 255, 255, 255, 1.0)]
    [InlineData(118, 118, 118, 255, 255, 255, 4.54)]
    [InlineData(250, 240, 214, 248, 196, 80, 1.42)]
    public void The_ratio_is_the_wcag_one(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double expected)
    {
        Assert.Equal(expected, ContrastRatio(new Rgba(r1, g1, b1), new Rgba(r2, g2, b2)), 2);
    }

    /// <summary>The relative luminance of WCAG 2: linear light of each channel, weighted for the eye.</summary>
    public static double Luminance(Rgba c)
    {
        static double Linear(byte v)
        {
            double s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }

        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    public static double ContrastRatio(Rgba a, Rgba b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The ratio the text reaches over all but the worst tenth of the pixels behind its letters, and the pixel at
    /// that place. The letters' box is estimated from the font size (glyphs about 0.55 of it wide, as tall as it).
    /// </summary>
    private static (double Ratio, Rgba Behind) Ratio(DrawCommand text, ScreenPicture picture)
    {
        float width = MathF.Min(text.Text!.Length * text.FontSize * 0.55f, Math.Max(text.W, text.FontSize));
        float left = text.Align switch
        {
            TextAlign.Center => text.X + (text.W - width) / 2,
            TextAlign.Right => text.X + text.W - width,
            _ => text.X,
        };
        float top = text.Y + (text.H - text.FontSize) / 2;
        var found = new List<(double Ratio, Rgba Behind)>();
        int x0 = Math.Max(0, (int)left), x1 = Math.Min(Screen.Width, (int)(left + width));
        int y0 = Math.Max(0, (int)top), y1 = Math.Min(Screen.Height, (int)(top + text.FontSize));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var behind = picture[x, y];
                found.Add((ContrastRatio(Over(text.Color, behind), behind), behind));
            }
        }
        if (found.Count == 0)
            return (double.PositiveInfinity, Rgba.Black);
        found.Sort((p, q) => p.Ratio.CompareTo(q.Ratio));
        return found[(int)(found.Count * Spared)];
    }

    /// <summary>A see-through text's colour as it lands on the pixel.</summary>
    private static Rgba Over(Rgba text, Rgba behind)
    {
        float a = text.A / 255f;
        return new Rgba((byte)(behind.R + (text.R - behind.R) * a), (byte)(behind.G + (text.G - behind.G) * a), (byte)(behind.B + (text.B - behind.B) * a));
    }

    private static string Show(Rgba c) => $"#{c.R:x2}{c.G:x2}{c.B:x2}" + (c.A == 255 ? "" : $"/{c.A}");

    private static int CountRooms()
    {
        using var game = new TestGame();
        return SceneList.Catalog.Count;
    }

    /// <summary>Brings the game to the named screen and lets its animations settle.</summary>
    private static void Show(TestGame game, string screen)
    {
        var host = game.Host;
        var words = screen.Split(' ');
        if (words[0] == "room")
        {
            int room = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
            string state = string.Join(' ', words[2..]);
            host.Prefs.SetInt(PrefKeys.Tutorial, state is "tutorial" or "hint" ? 0 : 1);
            Live.State.hearts = 3;
            if (state == "abilities")
            {
                // Stocks in the badges, two timed abilities to run, the hammer out of stock.
                Live.State.totalShoes = 12;
                Live.State.totalShields = 3;
                Live.State.totalClovers = 1;
            }
            host.Scenes.LoadScene(room);
            game.Seconds(1f);
            string? tag = state switch
            {
                "win" => "WinCanvas",
                "retry" => "RetryCanvas",
                "game over" => "GameOverCanvas",
                "pause" => "PauseMenu",
                _ => null,
            };
            if (tag != null)
                host.FindWithTag(tag, includeInactive: true)!.GetComponent<Canvas>()!.Enabled = true;
            if (state == "hint")
                host.FindObjectOfType<Tutorial>()!.SkipTutorial();
            if (state == "abilities")
            {
                host.Ui.FindButton("Shield")!.Click();
                host.Ui.FindButton("Clover")!.Click();
            }
            game.Seconds(1f);
            return;
        }
        if (screen == "ending")
        {
            host.Scenes.LoadScene(SceneList.EndingScene);
            game.Seconds(1f);
            return;
        }
        host.Scenes.LoadScene(SceneList.StartScene);
        game.Seconds(1f);
        var pages = host.FindObjectOfType<HomePages>()!;
        switch (screen)
        {
            case "level select":
                pages.ShowLevelSelect();
                break;
            case "level select out of hearts":
                pages.ShowLevelSelect();
                host.FindObjectOfType<LevelManager>(includeInactive: true)!.gameOverCanvasLevelselect!.Enabled = true;
                break;
            case "loading":
                host.FindWithTag(LevelManager.LoadingScreenTag, includeInactive: true)!.GetComponent<Canvas>()!.Enabled = true;
                break;
            case "rating dialog":
                host.Ui.FindButton(HomePage.RateLabel)!.Click();
                break;
        }
        game.Seconds(1f);
    }
}
