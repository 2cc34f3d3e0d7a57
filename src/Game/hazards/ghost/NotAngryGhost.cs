namespace Slipvault.Game;

/// <summary>An area that only flips the ghosts' mood.</summary>
public class NotAngryGhost : GhostMoodTrigger
{
}
