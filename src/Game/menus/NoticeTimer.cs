using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>Hides a shop's notice a little while after it was shown, on real time so a stopped game still clears it.</summary>
internal class NoticeTimer : Behaviour
{
    public float showFor = 2.5f;

    private float left;
    private bool counting;

    protected override void OnFrame()
    {
        // The notice's object was off until someone showed it: the wait starts on its first frame shown.
        if (!counting)
        {
            counting = true;
            left = showFor;
        }
        left -= Time.UnscaledDeltaTime;
        if (left > 0f)
            return;
        counting = false;
        GameObject.SetActive(false);
    }
}
