using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>The "reduce motion" preference: no camera shake and no flashing when it is on.</summary>
internal static class MotionSettings
{
    public static bool ReduceMotion(PreferenceStore prefs) => prefs.GetInt(PrefKeys.ReduceMotion, 0) == 1;
}
