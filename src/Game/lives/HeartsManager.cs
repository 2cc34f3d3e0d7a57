using Slipvault.Engine;

namespace Slipvault.Game.Lives;

/// <summary>Hearts on screen and the first-run refill.</summary>
internal class HeartsManager : GameBehaviour
{
    public const string HeartsLabelTag = Tags.HeartsLabel;

    public Label? heartsText;

    protected override void OnCreate()
    {
        State.firstGame = Prefs.GetInt(PrefKeys.FirstGame, 0);
        if (State.firstGame == 0)
        {
            State.hearts = State.totalHearts;
            Prefs.SetInt(PrefKeys.FirstGame, 1);
        }
    }

    protected override void OnStart()
    {
        // Found once the whole scene exists, since the label may be created after this object.
        heartsText ??= FindWithTag(HeartsLabelTag)?.GetComponent<Label>();
    }

    protected override void OnFrame() => heartsText?.SetNumber(State.hearts);

}
