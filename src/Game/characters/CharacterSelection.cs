using Slipvault.Engine;

namespace Slipvault.Game.Characters;

/// <summary>
/// The hero's skin holder in a room: it shows the selected skin (a stored selection the player cannot wear
/// falls back to the first skin). The room's builder draws the skin's sets from <see cref="Skin"/>.
/// </summary>
internal class CharacterSelection : Behaviour
{
    /// <summary>The selected index, resolved when the holder is made.</summary>
    public int index;

    /// <summary>The sprite-set prefix of the skin shown.</summary>
    public string Skin => GameArt.SkinName(index);

    /// <summary>Stores a selection without touching the bonuses (a preview's choice); the next room shows it.</summary>
    public void SelectCharacterButton(int k)
    {
        if (!SkinCatalog.Owned(Prefs, k))
            return;
        Prefs.SetInt(PrefKeys.CharacterSelected, k);
    }
}
