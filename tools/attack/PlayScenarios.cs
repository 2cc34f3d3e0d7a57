using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Attack;

/// <summary>
/// One stretch of play that moves gold, stars, lives or rewards: how its data folder starts, and the script lines
/// of each of its steps. Every step is one purchase, payment, roll, claim or advert, with the frames it needs.
/// A step with a <see cref="Mark"/> line is settled the moment its mark is passed: a kill after it must leave the
/// step done (a chest roll that a kill could undo could be rolled again).
/// </summary>
public sealed record PlayScenario(string Name, Action<PreferenceStore> Setup, string[][] Steps)
{
    public const string Mark = "mark";

    /// <summary>The yes of the dialog that asks before stars or much gold are spent.</summary>
    public const string Confirm = "click \"SpendYes\"";
}

public static class PlayScenarios
{
    /// <summary>A player well on in the game: gold, stars, skill points and gifts to spend.</summary>
    private static void Rich(PreferenceStore prefs)
    {
        GameServices.Host.State.coin = 5000.5f;
        GameServices.Host.State.totalStars = 60;
        GameServices.Host.State.skillPoints = 12;
        GameServices.Host.State.totalGifts = 3;
        GameServices.Host.State.hearts = 1;
    }

    public static readonly PlayScenario[] All =
    [
        new("shop", Rich,
        [
            ["page Shop", "frames 30", "click \"Buy Shoes\"", "frames 3"],
            ["click \"Buy Shield\"", "frames 3"],
            ["click \"Buy Clover\"", "frames 3"],
            ["click \"Buy Hammer\"", "frames 3"],
            ["page Stats", "frames 30", "click \"Hearts per run\"", "frames 3"],
            ["click \"Gold boost\"", "frames 3"],
            ["click \"Experience boost\"", "frames 3"],
        ]),
        new("skins", Rich,
        [
            ["page Skins", "frames 30", "click \"Unlock Alien\"", "frames 3", PlayScenario.Confirm, "frames 3"],
            ["click \"Unlock Robot\"", "frames 3", PlayScenario.Confirm, "frames 3"],
            ["click \"Buy Wizard\"", "frames 3", PlayScenario.Confirm, "frames 3"],
            ["click \"Unlock Turtle\"", "frames 3", PlayScenario.Confirm, "frames 3"],
            ["page Settings", "frames 30", "click 440,214", "frames 3"],
        ]),
        new("lives", prefs =>
        {
            Rich(prefs);
            prefs.SetInt(LocalLivesService.CountKey, 1);
        },
        [
            ["click \"BuyLife\"", "frames 3", PlayScenario.Confirm, "frames 3"],
            ["click \"BuyLife\"", "frames 3", PlayScenario.Confirm, "frames 3"],
            ["ads ok", "click \"AdvertLife\"", "wait 7", "click \"Close\"", "frames 5"],
        ]),
        new("use-a-life", prefs =>
        {
            Rich(prefs);
            GameServices.Host.State.hearts = 0;
            prefs.SetInt(LocalLivesService.CountKey, 3);
        },
        [
            ["page Levels", "frames 30", "click \"Level1\"", "frames 5", "click \"Use a life\"", "frames 5"],
        ]),
        new("chest", Rich,
        [
            ["click \"GoldChest\"", PlayScenario.Mark, "wait 4"],
            ["page Skins", "frames 30", "click \"Unlock Alien\"", "frames 3", PlayScenario.Confirm, "frames 3"],
        ]),
        new("gifts", Rich,
        [
            ["click \"GiftButton\"", "frames 5", "click \"OpenPresent\"", "wait 2", "click \"TapToClose\"", "frames 5"],
            ["click \"GiftButton\"", "frames 5", "click \"OpenPresent\"", "wait 2", "click \"TapToClose\"", "frames 5"],
            ["click \"GiftButton\"", "frames 5", "click \"OpenPresent\"", "wait 2"],
        ]),
        new("box", prefs =>
        {
            Rich(prefs);
            prefs.SetInt(PrefKeys.LevelReached, 17);
        },
        [
            ["page Levels", "frames 30", "click \"PreviousRooms\"", "frames 30", "click \"OpenBox\"", "frames 5", "click \"OpenPresent\"", "wait 2", "click \"TapToClose\"", "frames 5"],
            ["page Skins", "frames 30", "click \"Unlock Robot\"", "frames 3", PlayScenario.Confirm, "frames 3"],
        ]),
        new("adverts", Rich,
        [
            ["ads ok", "page Skins", "frames 30", "click \"Advert for Spartan\"", "wait 7", "click \"Close\"", "frames 5"],
            ["click \"Watch advert\"", "wait 7", "click \"Close\"", "frames 5"],
            ["click \"Unlock Vampire\"", "frames 3", PlayScenario.Confirm, "frames 3"],
        ]),
        new("reset", prefs =>
        {
            Rich(prefs);
            prefs.SetInt(PrefKeys.LevelReached, 9);
            prefs.SetInt(PrefKeys.PlayerLevel, 4);
        },
        [
            ["page Skins", "frames 30", "click \"Unlock Alien\"", "frames 3", PlayScenario.Confirm, "frames 3"],
            ["page Settings", "frames 30", "click \"Reset progress\"", "frames 5", "click \"ResetYes\"", "wait 1"],
            ["click \"Submit\"", "frames 5"],
            ["page Shop", "frames 30", "click \"Buy Shoes\"", "frames 3"],
        ]),
    ];
}
