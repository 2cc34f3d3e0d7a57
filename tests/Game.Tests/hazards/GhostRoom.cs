using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>A ghost room played from a small level file with the real level builder, and what a test looks at in it.</summary>
public sealed class GhostRoom : IDisposable
{
    public GhostRoom(string text, Action? beforeStart = null)
    {
        World = new LevelWorld();
        World.Load(text);
        beforeStart?.Invoke();
    }

    public LevelWorld World { get; }

    public TestGame Game => World.Game;

    public PlayerSwipeController Hero => World.Hero;

    public List<Ghost> Ghosts
    {
        get
        {
            var all = new List<Ghost>();
            Game.Host.FindObjectsOfType(all, includeInactive: true);
            return all;
        }
    }

    public Ghost Ghost => Ghosts[0];

    public int Played(int sfx) => Game.Backend.Recording.PlayCount(GameSounds.Bank.Effects[sfx].Name);

    /// <summary>A ghost's place in file cells, to a hundredth of a cell.</summary>
    public Vector2 CellOf(Ghost g)
    {
        var p = g.Transform.Position2;
        return new Vector2(MathF.Round(p.X * 100) / 100, MathF.Round((World.Level.Height - 1 - p.Y) * 100) / 100);
    }

    public static string DirectionOf(Ghost g) =>
        g.moveLeft ? "left" : g.moveRight ? "right" : g.moveUp ? "up" : g.moveDown ? "down" : "none";

    /// <summary>The atlas set of the sprite the ghost shows now ("ghost_angry_left").</summary>
    public static string Look(Ghost g)
    {
        var name = g.sprite!.Sprite!.Name;
        return name[..name.LastIndexOf('_')];
    }

    public void Dispose() => World.Dispose();
}
