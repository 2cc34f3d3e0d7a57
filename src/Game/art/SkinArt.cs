namespace Slipvault.Game.Art;

/// <summary>The characters of the skin shop, by character index; each is the hero's body plan with its own head and colours.</summary>
internal static partial class SkinArt
{
    /// <summary>Sprite name prefix per character index; index 6 is the skeleton.</summary>
    public static readonly string[] Names = ["hero", "alien", "robot", "spartan", "turtle", "vampire", "skeleton", "wizard"];

    public static void AddTo(ArtSheet sheet)
    {
        CharacterArt[] skins = [HeroArt.Hero, Alien, Robot, Spartan, Turtle, Vampire, Skeleton, Wizard];
        for (int i = 0; i < skins.Length; i++)
            skins[i].AddTo(sheet, Names[i]);
    }
}
