namespace Slipvault.Game.Economy;

/// <summary>
/// How a countdown splits the seconds left into hours, minutes and seconds. The whole seconds are taken
/// before the split (59.7 s left reads 59s, never "60s"); the lock ends once they go below 0.
/// </summary>
internal static class CountdownSplit
{
    public static void Split(float secondsLeft, out long hours, out long minutes, out long seconds)
    {
        long whole = secondsLeft <= 0f ? 0L : (long)secondsLeft;
        hours = whole / 3600;
        minutes = whole / 60 % 60;
        seconds = whole % 60;
    }
}
