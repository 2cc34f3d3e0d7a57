using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>The win panel plays its opening animation whenever its canvas is on.</summary>
internal class OpenWinPanel : Behaviour
{
    public Animator? anim;
    public Canvas? winCanvas;

    protected override void OnCreate()
    {
        anim = GetComponent<Animator>();
        winCanvas = GetComponent<Canvas>();
    }

    protected override void OnFrame()
    {
        if (winCanvas != null && winCanvas.Enabled)
            anim?.SetTrigger("Open");
    }

    public void CloseMenu()
    {
        if (winCanvas != null)
            winCanvas.Enabled = false;
    }
}
