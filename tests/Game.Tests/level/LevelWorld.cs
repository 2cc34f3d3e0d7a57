using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>A level played from a small hand-written file, with the hero and canvases at hand.</summary>
public sealed class LevelWorld : IDisposable
{
    public const string OpenRoom = """
        name: Test Room
        map:
        #######
        #S....#
        #..E..#
        #.....#
        #.....#
        #######
        """;

    public LevelWorld() => Game = new TestGame();

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    public PlayerSwipeController Hero => Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true)!;

    public LevelData Level => Host.FindObjectOfType<LevelLabels>(includeInactive: true)!.Context!.Level;

    /// <summary>The hero's cell in file coordinates (column, row from the top).</summary>
    public LevelCell HeroCell
    {
        get
        {
            var p = Hero.Transform.Position;
            return new LevelCell((int)MathF.Round(p.X), Level.Height - 1 - (int)MathF.Round(p.Y));
        }
    }

    public Vector2 HeroPosition => Hero.Transform.Position2;

    /// <summary>Writes the level file and plays it; with the tutorial done unless asked otherwise.</summary>
    public void Load(string text, bool tutorialDone = true, int hearts = 3, string file = "room.level")
    {
        if (tutorialDone)
            Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = hearts;
        var path = Path.Combine(Game.DataDir, file);
        File.WriteAllText(path, text);
        Assert.Null(SceneList.PlayLevelFile(Host, path));
        Game.Frames(2);
    }

    public Canvas Canvas(string tag) => Host.FindWithTag(tag, includeInactive: true)!.GetComponent<Canvas>()!;

    /// <summary>A drag of (dx, dy) pixels with y up, as the hero measures swipes, from the screen centre.</summary>
    public void Swipe(float dx, float dy, int frames = 4) =>
        Game.Drag(270, 480, 270 + dx, 480 - dy, frames);

    /// <summary>Runs frames until the hero stands still again.</summary>
    public void UntilStill(int max = 600)
    {
        Game.Frames(2);
        Game.Until(() => Hero.rb2d!.Velocity == Vector2.Zero, max);
    }

    public void Dispose() => Game.Dispose();
}
