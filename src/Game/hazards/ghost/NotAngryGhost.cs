namespace Slipvault.Game.Hazards;

/// <summary>An area that only flips the ghosts' mood.</summary>
internal class NotAngryGhost : GhostMoodTrigger
{
}
