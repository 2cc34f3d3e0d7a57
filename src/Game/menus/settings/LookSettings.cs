using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// "Larger text" (labels half as large again where their boxes hold it) and "High contrast" (a dark outline
/// round the walls, the hazards and the hero), for players who read small print or colours poorly.
/// </summary>
internal static class LookSettings
{
    public const float LargerTextScale = 1.5f;

    public static bool LargerText(PreferenceStore prefs) => prefs.GetInt(PrefKeys.LargerText, 0) == 1;

    public static bool HighContrast(PreferenceStore prefs) => prefs.GetInt(PrefKeys.HighContrast, 0) == 1;

    /// <summary>Puts the stored choices on the screen; every scene drawn from then on shows them.</summary>
    public static void Apply(GameHost host)
    {
        host.Ui.TextScale = LargerText(host.Prefs) ? LargerTextScale : 1f;
        host.Drawing.Outlines = HighContrast(host.Prefs);
    }

    /// <summary>Marks a wall, a hazard or the hero for the high-contrast outline.</summary>
    public static T Outline<T>(T drawable)
        where T : WorldDrawable
    {
        drawable.Outlined = true;
        return drawable;
    }
}
