namespace Slipvault.Game.Tests;

/// <summary>The room of the route-timing tests: a bat flies up and down the shaft across the hall; the hero slides right to the exit under it.</summary>
internal static class BatShaftRoom
{
    public const string Text = """
        name: Under the Bat
        map:
        #########
        ####.####
        ####.####
        #S.....E#
        ####.####
        ####.####
        #########
        things:
        bat 4,1 axis=vertical start=down speed=2 turn=0
        """;
}
