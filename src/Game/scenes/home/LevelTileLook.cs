using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>Gives a level tile the dark stone and hides its number while its lock shows, whoever set the lock.</summary>
internal class LevelTileLook : Behaviour
{
    public Image? tile;
    public Image? lockImage;
    public Label? number;
    public Sprite? openSprite;
    public Sprite? lockedSprite;

    private int shown = -1;

    protected override void OnFrame()
    {
        if (lockImage == null)
            return;
        int locked = lockImage.Enabled ? 1 : 0;
        if (locked == shown)
            return;
        shown = locked;
        if (tile != null)
            tile.Sprite = locked == 1 ? lockedSprite : openSprite;
        if (number != null)
            number.Enabled = locked == 0;
    }
}
