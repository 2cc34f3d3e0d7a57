using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The stars the player holds in one world's rooms out of all they offer, shown on the world's header.</summary>
internal class WorldStars : Behaviour
{
    public Label? text;

    /// <summary>Rooms firstRoom..lastRoom (build indices) and the stars each offers, in that order.</summary>
    public int firstRoom;
    public int[] roomStars = [];

    /// <summary>The stars counted at the last start.</summary>
    public int collected;

    public int Offered
    {
        get
        {
            int sum = 0;
            foreach (var s in roomStars)
                sum += s;
            return sum;
        }
    }

    protected override void OnStart()
    {
        collected = 0;
        for (int i = 0; i < roomStars.Length; i++)
            collected += Math.Clamp(Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(firstRoom + i), 0), 0, roomStars[i]);
        if (text != null)
            text.Text = collected.ToString(CultureInfo.InvariantCulture) + " / " + Offered.ToString(CultureInfo.InvariantCulture);
    }
}
