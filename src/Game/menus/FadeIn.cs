/*
 * Paints its object's Image opaque black on creation, then lowers the alpha frame by frame until
 * the scene's age reaches fadeInTime.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>Covers the screen in black as a scene starts and fades it out.</summary>
internal class FadeIn : Behaviour
{
    public float fadeInTime = 0.6f;
    public Image? fadePanel;
    private Rgba currentColor = new(0, 0, 0, 255);

    private float alpha = 1f;

    protected override void OnCreate()
    {
        fadePanel = GetComponent<Image>();
        if (fadePanel != null)
            fadePanel.Color = currentColor;
    }

    protected override void OnFrame()
    {
        // Scene age, not alpha, ends the fade, so a zero fadeInTime never reaches the division.
        if (Time.TimeSinceSceneLoad < fadeInTime)
        {
            alpha -= Time.DeltaTime / fadeInTime;
            // Clamped before the cast because a long frame can take alpha below 0; 0.5 gives 127.
            currentColor = new Rgba(0, 0, 0, (byte)(Math.Clamp(alpha, 0f, 1f) * 255));
            if (fadePanel != null)
                fadePanel.Color = currentColor;
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
