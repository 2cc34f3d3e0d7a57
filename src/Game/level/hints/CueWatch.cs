using Slipvault.Engine;

namespace Slipvault.Game.Level.Hints;

/// <summary>
/// Watches one thing of the room for a route's cue: the bat or ghost coming onto or going off a cell, or the
/// sword's swing ending. The moment counts only once the watch has begun, as a person who starts looking then
/// sees it: a bat already on the cell must leave and come back. A thing gone from the room (the hammer's work)
/// gives its cue at once: there is nothing left to wait for. Checking builds nothing.
/// </summary>
internal sealed class CueWatch
{
    private readonly List<BatMovementLR> bats = new();
    private readonly List<Ghost> ghosts = new();
    private readonly List<Sword> swords = new();
    private LevelData? level;
    private Transform? mover;
    private Sword? sword;
    private RouteCue cue;
    private bool before;

    /// <summary>The cue watched.</summary>
    public RouteCue Cue => cue;

    /// <summary>True once the cue came since the watch began.</summary>
    public bool Came { get; private set; }

    /// <summary>True while a cue is watched (it may never come if its thing is gone).</summary>
    public bool Watching { get; private set; }

    /// <summary>Begins watching the room's thing the cue names; gives false when the room has no such thing.</summary>
    public bool Watch(GameHost host, LevelData room, RouteCue watched)
    {
        level = room;
        cue = watched;
        Came = false;
        mover = null;
        sword = null;
        var index = watched.Number - 1;
        switch (watched.Thing)
        {
            case CueThing.Bat:
                host.FindObjectsOfType(bats, includeInactive: true);
                mover = index < bats.Count ? bats[index].Transform : null;
                break;
            case CueThing.Ghost:
                host.FindObjectsOfType(ghosts, includeInactive: true);
                mover = index < ghosts.Count ? ghosts[index].Transform : null;
                break;
            default:
                host.FindObjectsOfType(swords, includeInactive: true);
                sword = index < swords.Count ? swords[index] : null;
                break;
        }
        bats.Clear();
        ghosts.Clear();
        swords.Clear();
        Watching = mover != null || sword != null;
        before = Watching && Now();
        return Watching;
    }

    /// <summary>Begins looking again from now: what the thing did before is not seen.</summary>
    public void Restart()
    {
        if (Watching && !Came)
            before = Now();
    }

    /// <summary>Looks once more; true once the cue has come.</summary>
    public bool Check()
    {
        if (Came || !Watching)
            return Came;
        if (Gone())
        {
            Came = true;
            return true;
        }
        var now = Now();
        Came = cue.Moment == CueMoment.At ? now && !before : before && !now;
        before = now;
        return Came;
    }

    public void Clear()
    {
        Watching = false;
        Came = false;
        mover = null;
        sword = null;
    }

    private bool Gone()
    {
        var thing = sword != null ? sword.GameObject : mover?.GameObject;
        return thing == null || thing.IsDestroyed || !thing.ActiveInHierarchy;
    }

    /// <summary>For a sword: swinging. For a mover: on the cue's cell.</summary>
    private bool Now()
    {
        if (sword != null)
            return sword.Swinging;
        if (mover == null || level == null)
            return false;
        var p = mover.Position;
        return (int)MathF.Round(p.X) == cue.Cell.X && level.Height - 1 - (int)MathF.Round(p.Y) == cue.Cell.Y;
    }
}
