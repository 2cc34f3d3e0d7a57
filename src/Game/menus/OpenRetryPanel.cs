using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>The retry panel plays its opening animation whenever its canvas is on.</summary>
internal class OpenRetryPanel : Behaviour
{
    public Animator? anim;
    public Canvas? retryCanvas;

    protected override void OnCreate()
    {
        anim = GetComponent<Animator>();
        retryCanvas = GetComponent<Canvas>();
    }

    protected override void OnFrame()
    {
        if (retryCanvas != null && retryCanvas.Enabled)
            anim?.SetTrigger("Open");
    }

    public void CloseMenu()
    {
        if (retryCanvas != null)
            retryCanvas.Enabled = false;
    }
}
