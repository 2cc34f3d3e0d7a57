/*
 * Puts a level's stars into the room: BeginStage makes the tagged counter object, then Build turns
 * a star cell into an animated trigger whose Star component adds its pickup to that counter.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary><c>*</c>: one of the room's stars, numbered in reading order; the room's star counter comes first.</summary>
internal sealed class StarKind : ThingKind
{
    public override string Name => "star";

    public override char? MapChar => '*';

    public override CellKind? Cell => CellKind.Star;

    public override SolverRole Solver => SolverRole.None;

    public override BuildStage Stage => BuildStage.Stars;

    public override BenchLoad Bench => BenchLoad.Other;

    public override IReadOnlyList<string> Art => ["star"];

    public override int CountIn(LevelData level) => level.Stars.Count;

    internal override void BeginStage(ThingBuild build)
    {
        var manager = build.Host.Create("StarManagerOnLevel");
        // Star.OnStart finds the counter by this tag; without it a pickup would still hide the
        // star but count nothing.
        manager.Tag = StarManagerOnLevel.StarManagerOnLevelTag;
        manager.AddComponent<StarManagerOnLevel>();
    }

    internal override void Build(ThingBuild build, LevelCell cell, LevelThing? thing)
    {
        // Read before Add, so the count covers only earlier stars: the first gets 0, the third 2.
        var number = build.Built(this).Count;
        var star = build.Add(this, build.Place("Star", cell));
        star.Tag = Tags.Star;
        star.Layer = Layers.Pickups;
        SpriteClips.Animated(star, "star", 6f, SortingLayers.OnFloor, 1);
        LevelThingsBuilder.Trigger(star, 0.5f);
        star.AddComponent<Star>().starNum = number;
    }
}
