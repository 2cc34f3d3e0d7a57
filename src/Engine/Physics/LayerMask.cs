/*
 * Builds int masks holding one bit per layer number.
 */
namespace Slipvault.Engine.Physics;

/// <summary>Bit masks of physics layers.</summary>
public static class LayerMask
{
    public const int All = ~0;

    public static int Of(params int[] layers)
    {
        int mask = 0;
        // Layers 0 and 3 give 1 | 8 = 9.
        foreach (var l in layers)
            mask |= 1 << l;
        return mask;
    }
}
