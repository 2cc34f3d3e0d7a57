namespace Slipvault.Game.Hazards;

/// <summary>An area that only flips the ghosts' mood.</summary>
public class NotAngryGhost : GhostMoodTrigger
{
}
