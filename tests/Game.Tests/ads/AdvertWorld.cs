using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests.Flow;

namespace Slipvault.Game.Tests.Ads;

/// <summary>The real game of the flow tests, with what a player does about adverts: press buttons where they are drawn, watch, close.</summary>
internal sealed class AdvertWorld : IDisposable
{
    public AdvertWorld() => Flow = new FlowWorld();

    public FlowWorld Flow { get; }

    public TestGame Game => Flow.Game;

    public GameHost Host => Flow.Host;

    public LocalAdsService Ads => Host.FindObjectOfType<LocalAdsService>()!;

    public AdKind? OnScreen => Ads.OnScreen;

    public float TimeScale => Host.Time.TimeScale;

    /// <summary>Presses and releases the pointer on the middle of the topmost usable button with this label; false if there is none.</summary>
    public bool Click(string label)
    {
        var button = Host.Ui.FindButton(label);
        if (button == null)
            return false;
        var r = button.ScreenRect;
        var at = new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
        ClickAt(at);
        return true;
    }

    public void ClickAt(Vector2 at)
    {
        Game.Backend.Enqueue(i =>
        {
            i.PointerPosition = at;
            i.SetMouseButton(true);
        });
        Game.Backend.Enqueue(i => i.SetMouseButton(false));
        Game.Frames(3);
    }

    /// <summary>Watches the rewarded advert on screen to the end of its countdown, on real time.</summary>
    public void WatchToTheEnd() => Game.Until(() => Ads.OnScreen == AdKind.Rewarded && Ads.SecondsLeft == 0, 2000);

    /// <summary>Enqueues a frame's input.</summary>
    public void Input(Action<InputState> input)
    {
        Game.Backend.Enqueue(input);
        Game.Frame();
    }

    public PlayerSwipeController Hero => Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true)!;

    /// <summary>Kills the hero in a trap and runs until its canvas shows.</summary>
    public void TrapDeath()
    {
        Hero.TrapDie();
        Game.Seconds(3.5f);
    }

    /// <summary>Loads a room with no hearts left and dies there: the game-over canvas shows.</summary>
    public void GameOverIn(int room)
    {
        Flow.Load(room);
        Live.State.hearts = 1;
        TrapDeath();
        Assert.True(Host.FindWithTag(Tags.GameOverCanvas)!.GetComponent<Canvas>()!.Enabled);
    }

    public void Dispose() => Flow.Dispose();
}
