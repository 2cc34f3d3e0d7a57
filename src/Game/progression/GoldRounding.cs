namespace Slipvault.Game.Progression;

/// <summary>Gold is kept as a fraction and shown as a whole number: the nearest integer, halves to the even neighbour.</summary>
internal static class GoldRounding
{
    public static int Whole(float gold)
    {
        float rounded = MathF.Round(gold, MidpointRounding.ToEven);
        if (float.IsNaN(rounded))
            return 0;
        if (rounded >= int.MaxValue)
            return int.MaxValue;
        if (rounded <= int.MinValue)
            return int.MinValue;
        return (int)rounded;
    }
}
