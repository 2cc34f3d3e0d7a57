using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Progression;

/// <summary>Small scene pieces for the progression tests: a hero that slides on request, pickups, counters and a sound player.</summary>
internal static class ProgressionRoom
{
    /// <summary>The build index the test scenes load under; star keys are built from it.</summary>
    public const int Index = 900;

    /// <summary>A sound player whose effect at index i plays the clip "sfx" + i.</summary>
    public static void AddAudio(GameHost h)
    {
        var o = h.Create("Audio");
        o.Tag = "AudioManager";
        var sources = new AudioSource[14];
        for (int i = 0; i < sources.Length; i++)
            sources[i] = o.AddChild("Sfx" + i).AddComponent(new AudioSource { Clip = new AudioClip("sfx" + i, new float[441]) });
        o.AddComponent(new AudioManager { sfx = sources });
    }

    /// <summary>The real hero (the level builder's), standing at the point; tests move it with MoveRight and the like. No walls stop it.</summary>
    public static PlayerSwipeController AddHero(GameHost h, float x = 0f, float y = 0f)
    {
        Live.State.hearts = 1;
        var hero = HeroBuilder.Build(h, Spot.Value);
        var at = new Vector3(x, y, 0f);
        h.FindWithTag(Tags.SpawnPoint)!.Transform.LocalPosition = at;
        hero.Transform.LocalPosition = at;
        return hero;
    }

    private static readonly Lazy<LevelData> Spot = new(() => LevelParser.Parse("spot.level", "map:\n####\n#SE#\n####\n").Level!);

    /// <summary>A moving body that is not the hero, tagged "Enemy".</summary>
    public static Body AddEnemy(GameHost h, float x, float y)
    {
        var enemy = h.Create("Ghost");
        enemy.Tag = "Enemy";
        enemy.Transform.LocalPosition = new Vector3(x, y, 0f);
        enemy.AddComponent(new Collider { Size = new Vector2(0.8f, 0.8f), IsTrigger = true });
        return enemy.AddComponent<Body>();
    }

    public static Star AddStar(GameHost h, int starNum, float x, float y = 0f)
    {
        var o = h.Create("Star" + starNum);
        o.Tag = "Star";
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.AddComponent(new Collider { Size = new Vector2(0.6f, 0.6f), IsTrigger = true });
        return o.AddComponent(new Star { starNum = starNum });
    }

    /// <summary>The level's star counter and its "StarText" label.</summary>
    public static (StarManagerOnLevel Counter, Label Text) AddStarCounter(GameHost h)
    {
        var counter = h.Create("Stars");
        counter.Tag = "StarManagerOnLevel";
        var text = h.Create("StarText");
        text.Tag = "StarText";
        return (counter.AddComponent<StarManagerOnLevel>(), text.AddComponent<Label>());
    }

    public static CoinManager AddCoinManager(GameHost h)
    {
        var o = h.Create("Gold");
        o.Tag = "CoinManager";
        return o.AddComponent<CoinManager>();
    }

    /// <summary>A coin with its body, its trigger area and its sprite on a child, as the rooms lay them out.</summary>
    public static Coin AddCoin(GameHost h, float x, float y = 0f)
    {
        var o = h.Create("Coin");
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.AddComponent<Body>();
        o.AddComponent(new Collider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        o.AddChild("CoinSprite").AddComponent<SpriteRenderer>();
        return o.AddComponent<Coin>();
    }

    public static int Played(TestGame game, int sfx) => game.Backend.Recording.PlayCount("sfx" + sfx);
}
