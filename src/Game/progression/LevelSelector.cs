using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// Locks the level buttons above "levelReached": button i opens level i + 1. A locked button is not
/// interactable and shows the image of its child "StageLock". The scene binds each button's click.
/// </summary>
internal class LevelSelector : GameBehaviour
{
    public const string StageLockName = "StageLock";

    public Button?[] levelButtons = [];

    protected override void OnStart()
    {
        if (State.unlockedOn)
            UnlockStages();
        int reached = PrefBounds.Int(Prefs, PrefKeys.LevelReached, PrefKeys.LevelReachedDefault);
        for (int i = 0; i < levelButtons.Length; i++)
        {
            if (i + 1 <= reached || levelButtons[i] is not { } button)
                continue;
            button.Interactable = false;
            SetLockShown(button, true);
        }
    }

    /// <summary>Opens every level button and hides every lock.</summary>
    public void UnlockStages()
    {
        foreach (var button in levelButtons)
        {
            if (button == null)
                continue;
            button.Interactable = true;
            SetLockShown(button, false);
        }
        State.unlockedOn = true;
    }

    /// <summary>The next room to play: the last level button that is open.</summary>
    public Button? NextToPlay()
    {
        for (int i = levelButtons.Length - 1; i >= 0; i--)
            if (levelButtons[i] is { Interactable: true } button)
                return button;
        return null;
    }

    private static void SetLockShown(Button button, bool shown)
    {
        var image = button.GameObject.FindChild(StageLockName)?.GetComponent<Image>();
        if (image != null)
            image.Enabled = shown;
    }
}
