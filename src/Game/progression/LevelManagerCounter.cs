using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>The stars label and the three banked-gold labels of the level-select canvas and the player's canvas.</summary>
internal class LevelManagerCounter : GameBehaviour
{
    public Label? starText;
    public Label? coinText;
    public Label? coinTextPlayerCanvas;
    public Label? coinTextLevelselect;

    protected override void OnFrame()
    {
        starText?.SetNumber(State.totalStars);
        int gold = GoldDisplay.Purse(State.coin);
        coinText?.SetNumber(gold);
        coinTextLevelselect?.SetNumber(gold);
        coinTextPlayerCanvas?.SetNumber(gold);
    }
}
