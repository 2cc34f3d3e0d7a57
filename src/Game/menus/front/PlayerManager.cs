using Slipvault.Engine;

namespace Slipvault.Game.Menus.Front;

/// <summary>A label that shows the stored player name; a name stored unclean (an edited file) is shown cleaned.</summary>
internal class PlayerManager : Behaviour
{
    public Label? playerNameText;

    /// <summary>What the label reads while no name is stored.</summary>
    public string noName = "";

    private string? stored;

    protected override void OnCreate() => playerNameText ??= GetComponent<Label>();

    protected override void OnFrame() => SetName();

    public void SetName()
    {
        if (playerNameText == null)
            return;
        var now = Prefs.GetString(PrefKeys.PlayerName, "");
        if (ReferenceEquals(now, stored))
            return;
        stored = now;
        var clean = PlayerNames.Clean(now);
        playerNameText.Text = clean.Length > 0 ? clean : noName;
    }
}
