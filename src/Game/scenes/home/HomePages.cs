using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Shows one page of the home scene at a time: the home page or the level select.</summary>
public class HomePages : Behaviour
{
    public Canvas? homePage;
    public Canvas? levelSelectPage;

    public bool LevelSelectShown => levelSelectPage is { Enabled: true };

    public void ShowHome() => Show(home: true);

    public void ShowLevelSelect() => Show(home: false);

    private void Show(bool home)
    {
        if (homePage != null)
            homePage.Enabled = home;
        if (levelSelectPage != null)
            levelSelectPage.Enabled = !home;
    }
}
