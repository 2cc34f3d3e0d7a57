namespace Slipvault.Game.Menus.Pages;

/// <summary>The pages of the front end, in the order they lie side by side.</summary>
internal static class FrontPageNames
{
    public const string Home = "Home";
    public const string Levels = "Levels";
    public const string Shop = "Shop";
    public const string Skins = "Skins";
    public const string Stats = "Stats";
    public const string Settings = "Settings";
}
