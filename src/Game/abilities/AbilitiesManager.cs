using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The abilities in effect and their remaining time. These are shared by every hazard and outlive the
/// scene, so they are statics; the ability bar itself comes with the abilities.
/// </summary>
public class AbilitiesManager : Behaviour
{
    public static bool shoesActive;
    public static float shoesTimer;
    public static bool shieldActive;
    public static float shieldTimer;
    public static bool cloverActive;
    public static float cloverTimer;

    internal static void ResetStatics()
    {
        shoesActive = false;
        shoesTimer = 0;
        shieldActive = false;
        shieldTimer = 0;
        cloverActive = false;
        cloverTimer = 0;
    }
}
