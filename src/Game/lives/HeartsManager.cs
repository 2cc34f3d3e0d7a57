using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Hearts on screen and the first-run refill.</summary>
public class HeartsManager : Behaviour
{
    public const string HeartsLabelTag = Tags.HeartsLabel;

    /// <summary>"firstGame" as read at the last creation of a hearts manager; 0 until the game has been started once.</summary>
    public static int firstGame;

    public Label? heartsText;

    protected override void OnCreate()
    {
        firstGame = Prefs.GetInt(PrefKeys.FirstGame, 0);
        if (firstGame == 0)
        {
            GameControl.hearts = GameControl.totalHearts;
            Prefs.SetInt(PrefKeys.FirstGame, 1);
        }
    }

    protected override void OnStart()
    {
        // Found once the whole scene exists, since the label may be created after this object.
        heartsText ??= FindWithTag(HeartsLabelTag)?.GetComponent<Label>();
    }

    protected override void OnFrame() => heartsText?.SetNumber(GameControl.hearts);

    internal static void ResetStatics() => firstGame = 0;
}
