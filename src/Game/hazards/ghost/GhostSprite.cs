namespace Slipvault.Game.Hazards;

/// <summary>An area that starts a ghost waiting for the hero and flips the ghosts' mood.</summary>
internal class GhostSprite : GhostMoodTrigger
{
    /// <summary>The ghost it starts; the scene names it, else the first ghost of the scene.</summary>
    public Ghost? ghost;

    protected override void OnStart()
    {
        ghost ??= FindObjectOfType<Ghost>();
        if (ghost == null)
            Log.Warning($"'{GameObject.Name}' finds no ghost to start; it only flips the mood");
    }

    protected override void HeroEntered() => ghost?.GhostRunOnCollision();
}
