namespace Slipvault.Game;

/// <summary>
/// How a countdown splits the seconds left into hours, minutes and seconds. The seconds are taken to the
/// nearest whole second before the split, so 59.7 s left reads one minute and never "60s".
/// </summary>
public static class CountdownSplit
{
    public static void Split(float secondsLeft, out long hours, out long minutes, out long seconds)
    {
        long whole = secondsLeft <= 0f ? 0L : (long)MathF.Round(secondsLeft, MidpointRounding.AwayFromZero);
        hours = whole / 3600;
        minutes = whole / 60 % 60;
        seconds = whole % 60;
    }
}
