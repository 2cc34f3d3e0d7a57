using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary><c>c</c>: a coin of the room's gold; the room's gold counter is made before its first coin.</summary>
internal sealed class CoinKind : ThingKind
{
    public override string Name => "coin";

    public override char? MapChar => 'c';

    public override CellKind? Cell => CellKind.Coin;

    public override SolverRole Solver => SolverRole.None;

    public override BuildStage Stage => BuildStage.Coins;

    public override BenchLoad Bench => BenchLoad.Other;

    public override IReadOnlyList<string> Art => ["coin_0"];

    public override int CountIn(LevelData level) => level.Coins.Count;

    internal override void BeginStage(ThingBuild build)
    {
        var manager = build.Host.Create("CoinManager");
        manager.Tag = CoinManager.CoinManagerTag;
        build.Keep(this, manager.AddComponent<CoinManager>());
    }

    /// <summary>Each coin turns on a child so its trigger keeps its width.</summary>
    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        var coin = build.Add(this, build.Place("Coin", cell));
        coin.Layer = Layers.Pickups;
        coin.AddComponent<Body>();
        LevelThingsBuilder.Trigger(coin, 0.5f);
        coin.AddComponent<Coin>().coinManager = build.Kept<CoinManager>(this);
        var visual = coin.AddChild("Visual");
        SpriteClips.Still(visual, "coin_0", SortingLayers.OnFloor, 1);
    }
}
