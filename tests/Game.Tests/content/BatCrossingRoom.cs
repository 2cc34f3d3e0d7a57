namespace Slipvault.Game.Tests;

/// <summary>
/// A hero one short slide below a hall that a fast bat crosses, in a shaft with no rest at its ends: the
/// moment the hero comes to rest in the hall hangs on the player's first reaction, so only watching the bat
/// times the long slide across its shaft.
/// </summary>
internal static class BatCrossingRoom
{
    public const string Text = """
        name: Across the Bat
        map:
        #########
        ####.####
        ####.####
        #......E#
        #S##.####
        ####.####
        #########
        things:
        bat 4,1 axis=vertical start=down speed=3 turn=0
        """;
}
