using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// A test scene with just what a hazard needs: the real hero at the left end of an open corridor, and
/// hazards placed on its cells with the level builder's trigger areas. The tutorial is done.
/// </summary>
public sealed class HazardFixture : IDisposable
{
    private const string Corridor = """
        name: Corridor
        map:
        ########
        #S....E#
        ########
        """;

    public HazardFixture(int hearts = 3)
    {
        Game = new TestGame();
        Live.State.hearts = hearts;
        Game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        var parsed = LevelParser.Parse("corridor.level", Corridor);
        Level = parsed.Level ?? throw new InvalidOperationException("The corridor does not parse: " + parsed);
        Game.LoadScene(host => Hero = HeroBuilder.Build(host, Level));
    }

    public TestGame Game { get; }

    public LevelData Level { get; }

    public PlayerSwipeController Hero { get; private set; } = null!;

    public GameObject HeroCollider => Hero.GameObject.FindChild(Tags.PlayerCollider)!;

    /// <summary>Puts a hazard on a corridor cell (column 1 is the hero's); it comes to life with the next frame.</summary>
    public T Place<T>(int column, float size = 0.7f)
        where T : Hazard, new()
    {
        var o = LevelThingsBuilder.Place(Game.Host, typeof(T).Name, Level, new LevelCell(column, 1));
        o.Layer = Layers.Hazards;
        LevelThingsBuilder.Trigger(o, size);
        return o.AddComponent<T>();
    }

    /// <summary>Moves the hero onto a corridor cell at once, standing still.</summary>
    public void PutHeroOn(int column)
    {
        Hero.Transform.LocalPosition = new Vector3(Level.ToWorld(new LevelCell(column, 1)), 0);
        Hero.rb2d!.Velocity = Vector2.Zero;
    }

    public void Dispose() => Game.Dispose();
}
